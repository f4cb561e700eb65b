using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Toolkit;

/// <summary>Hides its overlay when the player taps anywhere.</summary>
public sealed class TouchToDisable : Behaviour
{
    protected override void Update()
    {
        if (World.Input.PointerDown)
        {
            SceneObject.SetActive(false);
        }
    }
}
