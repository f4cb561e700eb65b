using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.Dive.Hud;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Dive.Results;

/// <summary>The result screen's list: one row per species brought back, in the order they came in.</summary>
public sealed class ResultPanel : Behaviour
{
    // Authored
    public Template? cellView;
    public RectTransform? content;
    public RectTransform? result;
    public RectTransform? image;

    /// <summary>Rows laid side by side in the list; its height counts each line of them once.</summary>
    public int columns = 1;

    /// <summary>Shown instead of the list when nothing came back.</summary>
    public SceneObject? empty;

    /// <summary>Dive controls that make no sense over the results (the pause button), hidden when they show.</summary>
    public List<SceneObject> hideWhenShown { get; } = new();

    private readonly List<ResultCellView> _rows = new();

    public IReadOnlyList<ResultCellView> Rows => _rows;

    protected override void Awake()
    {
        float ratio = GameConfig.CurrentRatio;
        if (ratio < 1f)
        {
            var scale = new Vector2(ratio, ratio);
            if (result is not null)
            {
                result.SceneObject.LocalScale = scale;
            }

            if (image is not null)
            {
                image.SceneObject.LocalScale = scale;
            }
        }
    }

    protected override void OnEnable()
    {
        foreach (var item in hideWhenShown)
        {
            item.SetActive(false);
        }

        // The boat that sails in takes the place of the one that waited at the surface all dive.
        if (World.Scenes.FindComponent<BoatIdle>() is { } waiting)
        {
            waiting.SceneObject.SetActive(false);
        }
    }

    /// <summary>Fills the list with the dive's result rows.</summary>
    public void Initialize(IReadOnlyList<Score> scores)
    {
        if (cellView is null || content is null)
        {
            return;
        }

        float height = 0f;
        foreach (var score in scores)
        {
            var row = cellView.Instantiate(content.SceneObject).GetComponent<ResultCellView>();
            if (row is null)
            {
                continue;
            }

            row.SetData(score);
            _rows.Add(row);
            height += row.Height;
        }

        int perLine = Math.Max(1, columns);
        if (perLine > 1 && _rows.Count > 0)
        {
            height = height / _rows.Count * ((_rows.Count + perLine - 1) / perLine);
        }

        content.SizeDelta = new Vector2(0f, height);
        empty?.SetActive(scores.Count == 0);
    }
}
