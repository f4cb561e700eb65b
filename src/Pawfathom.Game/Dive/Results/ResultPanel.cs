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

    /// <summary>Shown instead of the list when nothing came back.</summary>
    public SceneObject? empty;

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

    /// <summary>Fills the list from the HUD's result rows.</summary>
    public void Initialize() => Initialize(GamePlayUIManage.Instance?.scores ?? new List<Score>());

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

        content.SizeDelta = new Vector2(0f, height);
        empty?.SetActive(scores.Count == 0);
    }
}
