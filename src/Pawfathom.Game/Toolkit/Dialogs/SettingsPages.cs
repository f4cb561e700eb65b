using System.Numerics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Toolkit.Dialogs;

/// <summary>
/// The settings dialog's pages and the tabs over them: one page shows at a time, its tab lit; a
/// page whose rows all stay hidden here (a window's rows without a window) keeps its tab hidden.
/// </summary>
public sealed class SettingsPages : Behaviour
{
    // Authored, one entry per page in tab order.
    public SceneObject?[] pages { get; set; } = new SceneObject?[4];
    public Button?[] tabs { get; set; } = new Button?[4];
    public Sprite? tabOn { get; set; }
    public Sprite? tabOff { get; set; }
    public float tabSpacing { get; set; } = 250f;

    private readonly List<SettingsRow> _rows = new();

    public SettingsPageId Current { get; private set; } = SettingsPageId.Sound;

    /// <summary>Shows <paramref name="page"/> with its rows' current values.</summary>
    public void Show(SettingsPageId page)
    {
        Current = page;
        for (int i = 0; i < pages.Length; i++)
        {
            bool shown = i == (int)page;
            pages[i]?.SetActive(shown);
            if (tabs[i]?.SceneObject.GetComponent<Image>() is { } image)
            {
                image.Sprite = shown ? tabOn : tabOff;
            }
        }

        RefreshRows(pages[(int)page]);
    }

    /// <summary>Every page's rows read their values again, and the tabs of empty pages hide (the others close up).</summary>
    public void Refresh()
    {
        int shown = 0;
        for (int i = 0; i < pages.Length; i++)
        {
            shown += HasRows(pages[i]) ? 1 : 0;
        }

        int place = 0;
        for (int i = 0; i < pages.Length; i++)
        {
            bool has = HasRows(pages[i]);
            if (tabs[i] is { } tab)
            {
                tab.SceneObject.SetActive(has);
                tab.RectTransform.AnchoredPosition = new Vector2((place - (shown - 1) / 2f) * tabSpacing, 0f);
            }

            place += has ? 1 : 0;
        }

        if (!HasRows(pages[(int)Current]))
        {
            Current = SettingsPageId.Sound;
        }

        Show(Current);
    }

    public void ButtonTab(SettingsPageId page)
    {
        Show(page);
    }

    private static bool HasRows(SceneObject? page)
    {
        if (page is null)
        {
            return false;
        }

        foreach (var child in page.Children)
        {
            if (child.ActiveSelf)
            {
                return true;
            }
        }

        return false;
    }

    private void RefreshRows(SceneObject? page)
    {
        if (page is null)
        {
            return;
        }

        _rows.Clear();
        page.GetComponentsInChildren(_rows, includeInactive: true);
        foreach (var row in _rows)
        {
            row.Refresh();
        }
    }
}
