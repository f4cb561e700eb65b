/*
 * Counts the voices started when a button's OnClick is invoked, first on a lone button from
 * UiFactory, then on the arrows of real home panels. The panel test opens its panel through Open,
 * finds the arrow by object name and compares counts from before and after the press.
 */
using System.Numerics;
using Pawfathom.Game.Home;
using Pawfathom.Game.Toolkit.Controls;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;
using Pawfathom.Tests.AudioManagerTests;
using Pawfathom.Tests.Home;

namespace Pawfathom.Tests.UI;

/// <summary>The button kit plays the click: once per press, never twice with the action's own sound, and not at all for a button made silent.</summary>
public sealed class ButtonClickTests
{
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_kit_button_plays_the_click_before_its_action_unless_made_silent(bool click, int clicks)
    {
        var audio = new AudioFixture();
        int voicesAtAction = -1;
        // The action notes the voice count as it runs, which proves the order; the initial -1
        // would remain if it did not run.
        var button = UiFactory.Button(new SceneObject("Holder"), "Press", "ui/white", Vector2.Zero, new Vector2(10f, 10f),
            () => voicesAtAction = audio.VoicesStarted, click);

        button.OnClick.Invoke();

        Assert.Equal(clicks, voicesAtAction);
        Assert.Equal(clicks, audio.VoicesStarted);
    }

    [Theory]
    [InlineData("album", "Next")]
    [InlineData("rack", "Next")]
    [InlineData("shop", "Right")]
    public void A_panel_arrow_plays_one_click(string panel, string arrow)
    {
        var device = new RecordingAudioDevice();
        var home = new HomePanelFixture(audio: device);
        SceneObject root = panel switch
        {
            "album" => Open(home, home.Home.FishCollectionBtn, home.Popups.collection!.SceneObject),
            "rack" => Open(home, home.Home.WeaponBtn, home.Popups.weapon!.SceneObject),
            _ => Open(home, home.Home.ShopBtn, home.Popups.shop!.SceneObject),
        };
        var buttons = new List<Button>();
        root.GetComponentsInChildren(buttons);
        var button = buttons.First(b => b.SceneObject.Name == arrow);
        // Playing and stopped voices are added so that one ending during the press still counts.
        // Taken after opening, so sounds of the opening press are left out.
        int before = device.Playing.Count + device.Stopped.Count;

        button.OnClick.Invoke();

        Assert.Equal(before + 1, device.Playing.Count + device.Stopped.Count);
    }

    private static SceneObject Open(HomePanelFixture home, Action press, SceneObject panel)
    {
        press();
        home.Step(4);
        Assert.True(panel.ActiveInHierarchy);
        return panel;
    }
}
