using System.Numerics;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Dive.Shooter;

/// <summary>
/// Chens's skill in the boat: every fifteen seconds of play its object appears (with its sound)
/// and the fish under it are drawn in; closing it starts the count again.
/// </summary>
public sealed class ChensSkill
{
    /// <summary>Seconds between two appearances of the skill.</summary>
    public const float Interval = 15f;

    // Where the skill's object stands in the dive.
    private static readonly Vector2 Place = new(-6.7f, -1f);

    /// <summary>Seconds left until the skill appears; zero or below while it is up.</summary>
    public float Clock { get; set; } = Interval;

    /// <summary>The skill is up and its sound has played.</summary>
    public bool IsUp { get; private set; }

    /// <summary>The skill's object in the dive, made once from its template.</summary>
    public SceneObject? SkillObject { get; private set; }

    /// <summary>A new dive: the count starts from the top and the object is made if it is not yet.</summary>
    public void SetUp(Template? template)
    {
        Clock = Interval;
        if (template is not null && SkillObject is null)
        {
            SkillObject = template.Instantiate(Place);
            SkillObject.SetActive(false);
        }
    }

    /// <summary>One frame of play with Chens in the boat; the skill's sound plays through <paramref name="audio"/>.</summary>
    public void Tick(float dt, AudioManager? audio)
    {
        Clock -= dt;
        if (Clock <= 0f && !IsUp)
        {
            SkillObject?.SetActive(true);
            audio?.Play(SoundType.ChensShoot);
            IsUp = true;
        }
    }

    /// <summary>The skill object goes and the count starts again.</summary>
    public void Close()
    {
        SkillObject?.SetActive(false);
        Clock = Interval;
        IsUp = false;
    }
}
