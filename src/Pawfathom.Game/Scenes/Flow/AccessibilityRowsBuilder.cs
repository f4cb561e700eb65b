using System.Numerics;
using Pawfathom.Game.Services;
using Pawfathom.Game.Toolkit;
using Pawfathom.Game.Toolkit.Controls;
using Pawfathom.Game.Toolkit.Dialogs;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Services;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Scenes.Flow;

/// <summary>
/// The comfort rows: the text size, screen shake and flashes and pulses on the display page;
/// relaxed dives and the privacy answer, with a button that asks the consent question again, on
/// the accessibility page. Each change applies the moment it is made and is kept by the host.
/// </summary>
public static class AccessibilityRowsBuilder
{
    public static readonly string[] TextSizeKeys = { "settings.text_size.normal", "settings.text_size.large", "settings.text_size.largest" };

    public static void Build(SettingsPageRows display, SettingsPageRows accessibility)
    {
        var world = World.Current;
        display.AddChoice("TextSize", "settings.text_size", null, TextSizeKeys,
            () => Math.Max(0, Array.IndexOf(TextScales.All, Comfort.Of(world).TextScale)),
            option =>
            {
                Comfort.Of(world).TextScale = TextScales.All[option];
                Comfort.ApplyTextScale(world);
            });
        display.AddSwitch("ScreenShake", "settings.screen_shake", null, () => Comfort.Of(world).ScreenShake, on => Comfort.Of(world).ScreenShake = on);
        display.AddSwitch("Flashes", "settings.flashes", null, () => Comfort.Of(world).Flashes, on => Comfort.Of(world).Flashes = on);
        accessibility.AddSwitch("RelaxedDives", "settings.relaxed_dives", null, () => Comfort.Of(world).RelaxedDives,
            on => Comfort.Of(world).RelaxedDives = on);
        BuildPrivacy(accessibility);
    }

    /// <summary>The answer the player gave, and "Change", which puts the same question again over the settings.</summary>
    private static void BuildPrivacy(SettingsPageRows page)
    {
        var row = page.AddLabelled("Privacy", "settings.privacy", null);
        float left = SettingsPageRows.ControlLeft;
        var answer = UiFactory.Localized(row.SceneObject, "Answer", "settings.privacy.unanswered", new Vector2(left + 110f, 0f), new Vector2(210f, 70f), 30f,
            UiFactory.Ink, FontFace.Body);
        answer.BestFit = true;
        var shown = answer.SceneObject.GetComponent<LocalizedText>()!;
        var settingsRow = row.SceneObject.AddComponent<SettingsRow>();
        settingsRow.refresh = () => shown.Key = AnswerKey(AdsManager.Instance?.ConsentAnswer);
        UiFactory.LabelButton(row.SceneObject, "Change", "ui/button_blue", "settings.privacy.change", new Vector2(SettingsPageRows.ControlRight - 105f, 0f),
            new Vector2(210f, 76f), () =>
            {
                if (AdsManager.Instance is { } ads)
                {
                    ads.AskConsentAgain(_ => settingsRow.Refresh());
                }
            }, 30f);
    }

    public static string AnswerKey(bool? answer) => answer switch
    {
        true => "settings.privacy.accepted",
        false => "settings.privacy.declined",
        null => "settings.privacy.unanswered",
    };
}
