using System.Numerics;
using Pawfathom.Game.Scenes.Ui;
using Pawfathom.Game.Services;
using Pawfathom.Game.Toolkit;
using Pawfathom.Game.Toolkit.Dialogs;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Services;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Scenes.Flow;

/// <summary>
/// The accessibility page's rows: the text size, screen shake, flashes and pulses, relaxed dives,
/// and the privacy answer with a button that asks the consent question again. Each change
/// applies the moment it is made and is kept by the host.
/// </summary>
public static class AccessibilityRowsBuilder
{
    public static readonly string[] TextSizeKeys = { "settings.text_size.normal", "settings.text_size.large", "settings.text_size.largest" };

    public static void Build(SettingsPageRows page)
    {
        var world = World.Current;
        page.AddChoice("TextSize", "settings.text_size", null, TextSizeKeys,
            () => Math.Max(0, Array.IndexOf(TextScales.All, Comfort.Of(world).TextScale)),
            option =>
            {
                Comfort.Of(world).TextScale = TextScales.All[option];
                Comfort.ApplyTextScale(world);
            });
        page.AddSwitch("ScreenShake", "settings.screen_shake", null, () => Comfort.Of(world).ScreenShake, on => Comfort.Of(world).ScreenShake = on);
        page.AddSwitch("Flashes", "settings.flashes", null, () => Comfort.Of(world).Flashes, on => Comfort.Of(world).Flashes = on);
        page.AddSwitch("RelaxedDives", "settings.relaxed_dives", null, () => Comfort.Of(world).RelaxedDives, on => Comfort.Of(world).RelaxedDives = on);
        BuildPrivacy(page);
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
                AudioManager.Instance?.Play(SoundType.Click);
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
