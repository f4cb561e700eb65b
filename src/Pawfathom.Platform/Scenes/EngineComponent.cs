namespace Pawfathom.Platform.Scenes;

/// <summary>
/// Base of the engine's own components (renderers, colliders, widgets): they see the same
/// lifecycle as behaviours but are not called every frame.
/// </summary>
public abstract class EngineComponent : Component
{
    private protected sealed override void OnCreated() => Created();

    private protected sealed override void OnBecameLive() => Live();

    private protected sealed override void OnBecameDormant() => Dormant();

    private protected sealed override void OnDestroyed() => Destroyed();

    protected virtual void Created()
    {
    }

    protected virtual void Live()
    {
    }

    protected virtual void Dormant()
    {
    }

    protected virtual void Destroyed()
    {
    }
}
