namespace Pawfathom.Platform.UI;

/// <summary>A widget that moves on its own each frame (scroll views, recycling lists), after the pointer is routed.</summary>
internal interface IUiTicker
{
    void Tick(float unscaledDeltaTime);
}
