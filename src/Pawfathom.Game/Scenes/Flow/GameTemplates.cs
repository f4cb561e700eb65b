using Pawfathom.Game.Dive.Hud;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Scenes.Flow;

/// <summary>The templates the flow instantiates by name, registered once per world.</summary>
public static class GameTemplates
{
    public const string LoadingManagerName = "LoadingManager";
    public const string ManagersName = "Managers";

    public static Template LoadingManager { get; } = new(LoadingManagerName, LoadingViewBuilder.Build);

    /// <summary>The managers that serve the whole run (languages, audio, timers, dialogs, root).</summary>
    public static Template Managers { get; } = new(ManagersName, ManagersBuilder.Build);

    public static void Register()
    {
        TemplateLibrary.Register(LoadingManager);
        TemplateLibrary.Register(Managers);
        DiveHudTemplates.Register();
    }
}
