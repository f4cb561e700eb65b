using Pawfathom.Game.Data;
using Pawfathom.Game.Toolkit.Controls;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Home.Rack;

/// <summary>One slot of the weapon rack's carousel: the gun's picture, its lock mark, a check mark on the gun in use and its "can be bought now" badge.</summary>
public sealed class WeaponItem : Behaviour
{
    // Authored
    public Image? icon;
    public SceneObject? NotiIcon;
    public SceneObject? locked;
    public SceneObject? inUse;

    public void SetData(State state, string avatar)
    {
        locked?.SetActive(state == State.Locked);
        inUse?.SetActive(state == State.Using);
        if (icon is not null)
        {
            icon.Sprite = UiFactory.Sprite(avatar);
        }
    }
}
