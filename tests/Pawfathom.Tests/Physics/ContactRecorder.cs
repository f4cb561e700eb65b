using Pawfathom.Platform.Physics;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Tests.Physics;

/// <summary>Counts the touches its object reports; can switch its own collider off on a touch, as a hook turning back does.</summary>
internal sealed class ContactRecorder : Behaviour
{
    public readonly List<Collider2D> Entered = new();
    public readonly List<Collider2D> Exited = new();
    public bool DisableColliderOnEnter;

    protected internal override void OnTriggerEnter(Collider2D other)
    {
        Entered.Add(other);
        if (DisableColliderOnEnter)
        {
            SceneObject.GetComponent<Collider2D>()!.Enabled = false;
        }
    }

    protected internal override void OnTriggerExit(Collider2D other) => Exited.Add(other);
}
