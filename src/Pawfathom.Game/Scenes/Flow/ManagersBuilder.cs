/*
 * Creates one holder and hangs the run's managers and interface layers under it, each layer
 * through its own builder. RootManager is attached last, when the other managers are already in
 * the tree.
 */
using Pawfathom.Game.Dive.Hud;
using Pawfathom.Game.Flow;
using Pawfathom.Game.Home;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Scenes.Flow;

/// <summary>Builds the object tree that carries the managers living for the whole run.</summary>
public static class ManagersBuilder
{
    public static SceneObject Build()
    {
        var holder = new SceneObject("Managers");

        new SceneObject("LanguageManager").SetParent(holder);
        // Index 0 holds only while LanguageManager is the first child; an object parented earlier
        // would receive the component instead.
        holder.GetChild(0).AddComponent<LanguageManager>();

        var tween = new SceneObject("MyTween");
        tween.SetParent(holder);
        var firstStep = new SceneObject("MyTweenStep");
        firstStep.SetParent(tween);
        // The step is switched off before it gets its component, and it is in place before MyTween
        // is attached to the parent.
        firstStep.SetActive(false);
        firstStep.AddComponent<MyTweenStep>();
        tween.AddComponent<MyTween>();

        AudioBuilder.Build(holder);
        DialogLayerBuilder.Build(holder);
        PopupLayerBuilder.Build(holder);
        EffectLayerBuilder.Build(holder);
        SaveNoticeBuilder.Build(holder);
        FocusLayerBuilder.Build(holder);

        var root = new SceneObject("RootManager");
        root.SetParent(holder);
        root.AddComponent<RootManager>();
        return holder;
    }
}
