using Pawfathom.Game.Data;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Home.Cats;

/// <summary>One cat's slot in a roster row: its portrait, the lock while it is not owned, and a check mark on the cat in use.</summary>
public sealed class HeroItem : Behaviour
{
    // Authored
    public SceneObject? Locked;
    public SceneObject? InUse;
    public Image? catImg;

    private HeroPanel? _manager;
    private CatInfo? _data;
    private int _groupId;

    public CatInfo? Data => _data;

    public int GroupId => _groupId;

    public void SetData(CatInfo data, int groupId, HeroPanel manager)
    {
        _data = data;
        _groupId = groupId;
        _manager = manager;
        Locked?.SetActive(data.State == State.Locked);
        InUse?.SetActive(data.State == State.Using);
        if (catImg is not null)
        {
            catImg.Sprite = World.Current.Assets.GetSprite(data.Avatar);
            catImg.SetNativeSize();
        }

        var rect = SceneObject.GetComponent<RectTransform>();
        if (ReferenceEquals(manager.CatInfo, data))
        {
            manager.FollowSelecter(rect, true);
        }
        else if (rect is not null && ReferenceEquals(manager.SelecterParent, rect.SceneObject))
        {
            manager.FollowSelecter(rect, false);
        }
    }

    /// <summary>The slot's button: the cat is picked and the frame moves onto it.</summary>
    public void ClickCats()
    {
        if (_manager is null || _data is null)
        {
            return;
        }

        _manager.OnClick(_data);
        _manager.FollowSelecter(SceneObject.GetComponent<RectTransform>(), true);
    }
}
