using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Toolkit.Dialogs;

/// <summary>A base for simple dialogs: show or hide the object.</summary>
public class Dialog : Behaviour
{
    public virtual void Show(bool isShow) => SceneObject.SetActive(isShow);

    public virtual void Close() => SceneObject.SetActive(false);
}
