/*
 * Hands each message to an idle TextEffect, which runs its own animation and becomes reusable by
 * clearing its IsActive flag. The manager searches, creates and starts effects; entries are added
 * to the list but not removed.
 */
using System.Numerics;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Toolkit.Effects;

/// <summary>Floating messages ("Too far!") that rise from a world point; a pool that grows as needed.</summary>
public sealed class TextEffectManager : Singleton<TextEffectManager>
{
    // Authored
    /// <summary>Seconds a message takes to rise.</summary>
    public float speed = 1f;

    public Template? textTemplate;

    private readonly List<TextEffect> _effectTexts = new();

    public IReadOnlyList<TextEffect> Texts => _effectTexts;

    public void PlayEffectText(string content, Vector2 position)
    {
        // Null when a new effect is needed but there is no template or it carries no TextEffect;
        // the message is then dropped silently.
        var effect = FreeText();
        effect?.Show(content, position);
    }

    private TextEffect? FreeText()
    {
        foreach (var effect in _effectTexts)
        {
            if (!effect.IsActive && IsAlive(effect))
            {
                return effect;
            }
        }

        if (textTemplate is null)
        {
            return null;
        }

        var made = textTemplate.Instantiate(SceneObject);
        made.Name = "Effect Text";
        var created = made.GetComponent<TextEffect>();
        if (created is null)
        {
            return null;
        }

        // Show reads the rise time through this reference, so it is set before the first Show.
        created.textEffectManager = this;
        _effectTexts.Add(created);
        return created;
    }
}
