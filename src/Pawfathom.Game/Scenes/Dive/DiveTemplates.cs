using Pawfathom.Game.Data;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Scenes.Dive;

/// <summary>The dive's pooled templates: the twenty fish and the three island seas.</summary>
public static class DiveTemplates
{
    public const int IslandCount = 3;

    /// <summary>
    /// Registration, the lookup before it and the built object all take the name from here, so they
    /// cannot drift apart.
    /// </summary>
    public static string BackgroundName(int island) => "Background_" + island;

    /// <summary>Registers every dive template that is not registered yet: a fish of each species as <paramref name="species"/> describes it.</summary>
    public static void Register(InputSpecies species)
    {
        foreach (var id in Enum.GetValues<FishId>())
        {
            if (!TemplateLibrary.Contains(FishTemplates.NameOf(id)))
            {
                TemplateLibrary.Register(FishTemplates.For(species.Of(id)));
            }
        }

        for (int i = 0; i < IslandCount; i++)
        {
            if (!TemplateLibrary.Contains(BackgroundName(i)))
            {
                int island = i;
                TemplateLibrary.Register(new Template(BackgroundName(i), () => BuildBackground(island)));
            }
        }
    }

    private static SceneObject BuildBackground(int island)
    {
        var sea = new SceneObject(BackgroundName(island));
        sea.LocalPosition = DiveLayout.BackgroundCentre;
        var picture = sea.AddComponent<SpriteRenderer>();
        picture.Sprite = World.Current.Assets.GetSprite("places/dive_bg_" + island);
        // Lowest order in the dive, behind the background swimmers at -50.
        picture.SortingOrder = -100;
        return sea;
    }
}
