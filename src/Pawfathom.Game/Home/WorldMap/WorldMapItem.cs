using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.Toolkit;
using Pawfathom.Game.Toolkit.Effects;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Tweening;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Home.WorldMap;

/// <summary>One island's marker on the world map: open islands can be chosen, locked ones say they are too far.</summary>
public sealed class WorldMapItem : HomeBehaviour
{
    public const string TooFarEnglish = "My boat can't go there. Too far!";
    public const string TooFarVietnamese = "Thuyền của ta không thể đi tới đó. Xa quá!";

    // Authored
    /// <summary>The lock shown over an island the boat cannot reach yet.</summary>
    public SceneObject? locked;

    /// <summary>The marker of an island the boat reaches; hidden while locked.</summary>
    public SceneObject? openMark;

    /// <summary>The ring under the island while its card is shown.</summary>
    public SceneObject? selected;

    /// <summary>The island's name under it.</summary>
    public Text? nameText;

    /// <summary>The sparkles the lock breaks into when the island is first seen open.</summary>
    public ParticleFx? openingBurst;

    /// <summary>Seconds the lock takes to break.</summary>
    public const float BreakSeconds = 0.45f;

    private WorldMapPanel? _worldMapPanel;
    private int _id;
    private bool _isOpen;

    public int Id => _id;

    public bool IsOpen => _isOpen;

    public void SetData(WorldMapPanel manager, int id, bool isOpen)
    {
        _worldMapPanel = manager;
        _id = id;
        _isOpen = isOpen;
        locked?.SetActive(!isOpen);
        openMark?.SetActive(isOpen);
        if (Context.Control is { } control && (uint)id < (uint)control.Islands.Count)
        {
            LanguageText.ShowName(nameText, CatalogText.Island, control.Islands[id].Name);
        }
    }

    /// <summary>
    /// The island opened since the map was last shown: its lock swells and breaks in a short burst
    /// of sparkles, and the open marker takes its place.
    /// </summary>
    public void CelebrateOpening()
    {
        if (locked is not { } padlock)
        {
            return;
        }

        openMark?.SetActive(false);
        padlock.SetActive(true);
        padlock.LocalScale = Vector2.One;
        Tweens.Scale(padlock, new Vector2(1.35f, 1.35f), BreakSeconds).SetEase(Ease.OutSine).SetLink(padlock).OnComplete(() =>
        {
            padlock.SetActive(false);
            padlock.LocalScale = Vector2.One;
            openMark?.SetActive(true);
            openingBurst?.Play();
        });
    }

    /// <summary>A click on the island: an open one is chosen; a locked one floats its message and changes nothing.</summary>
    public void ButtonIsland()
    {
        if (_worldMapPanel is not { } panel || panel.IsLeaving)
        {
            return;
        }

        if (_isOpen)
        {
            panel.ChooseIsland(_id);
            return;
        }

        TextEffectManager.Instance?.PlayEffectText(LanguageManager.Pick(TooFarEnglish, TooFarVietnamese), Vector2.Zero);
    }

    public void SetSelected(bool on) => selected?.SetActive(on);
}
