/*
 * Enable picks the title and icon for the short currency and stores two callbacks, and each button
 * hides the dialog before running its own. The canvas behind it is left to those callbacks.
 */
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Toolkit.Dialogs;

/// <summary>Tells the player that coins or fish bones are short and offers the shop.</summary>
public sealed class NotEnoughDialog : Behaviour
{
    // Authored
    public SceneObject? titleCoin;
    public SceneObject? titleBone;
    public Image? icon;
    public Sprite? coinSp;
    public Sprite? boneSp;

    private EnoughType _type;
    private Callback? _accept;
    private Callback? _close;

    public EnoughType Type => _type;

    public void Enable(EnoughType type, Callback? accept, Callback? close)
    {
        SceneObject.SetActive(true);
        _accept = accept;
        _close = close;
        _type = type;
        // Any type other than FishBone is shown as coins, so a new currency needs its own case
        // here and in Hide.
        bool bone = type == EnoughType.FishBone;
        titleBone?.SetActive(bone);
        titleCoin?.SetActive(!bone);
        if (icon is not null)
        {
            icon.Sprite = bone ? boneSp : coinSp;
            icon.SetNativeSize();
        }
    }

    public void ButtonGoToShop()
    {
        // Hiding first lets the callback call Enable again without the new showing being hidden.
        Hide();
        _accept?.Invoke();
    }

    public void ButtonClose()
    {
        Hide();
        _close?.Invoke();
    }

    private void Hide()
    {
        SceneObject.SetActive(false);
        (_type == EnoughType.FishBone ? titleBone : titleCoin)?.SetActive(false);
    }
}
