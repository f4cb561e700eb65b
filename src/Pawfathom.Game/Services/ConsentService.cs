using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Services;

namespace Pawfathom.Game.Services;

/// <summary>
/// The desktop's consent service: it knows whether the player has answered the consent question
/// (from the consent file), asks it in game when not, and writes the answer back to the file.
/// </summary>
public sealed class ConsentService
{
    private readonly IConsentStore _store;
    private bool _formRequired;
    private bool _askAgain;

    public ConsentService(IConsentStore? store)
    {
        if (store is null)
        {
            Log.Info("No consent file in this run: treated as answered, without consent.");
        }

        _store = store ?? new MemoryConsentStore(ConsentRecord.Empty with { Decided = true });
    }

    /// <summary>Sponsor content may be requested: the player has answered.</summary>
    public bool CanRequestAds { get; private set; }

    /// <summary>The stored strings; a damaged or unreadable file reads as no consent.</summary>
    public ConsentRecord ReadStrings()
    {
        try
        {
            return _store.Read();
        }
        catch (ConsentStoreException e)
        {
            Log.Warning("The consent file is damaged (" + e.Message + "): no consent.");
            return ConsentRecord.Empty;
        }
    }

    /// <summary>
    /// Forgets this service's own knowledge of the answer; the file stays as it is. With
    /// <paramref name="askAgain"/> the question comes back even when the player answered before.
    /// </summary>
    public void Reset(bool askAgain)
    {
        CanRequestAds = false;
        _formRequired = false;
        _askAgain = askAgain;
    }

    /// <summary>Reads the file again; the callback gets an error message when it cannot be read.</summary>
    public void RequestUpdate(Action<string?> done)
    {
        ConsentRecord record;
        try
        {
            record = _store.Read();
        }
        catch (ConsentStoreException e)
        {
            // Asked again on purpose, the question still comes: the answer replaces the damage.
            _formRequired = _askAgain;
            done(e.Message);
            return;
        }

        _formRequired = !record.Decided || _askAgain;
        CanRequestAds = !_formRequired;
        done(null);
    }

    /// <summary>Asks the consent question when the player has not answered yet; the callback gets an error message or null.</summary>
    public void LoadAndShowFormIfRequired(Action<string?> dismissed)
    {
        if (!_formRequired)
        {
            dismissed(null);
            return;
        }

        var question = ConsentQuestion.Instance;
        if (question is null)
        {
            dismissed("the consent question cannot be shown");
            return;
        }

        question.Ask(accepted =>
        {
            var answer = accepted ? ConsentRules.Accepted() : ConsentRules.Declined();
            if (!_store.Write(answer))
            {
                dismissed("the answer could not be stored");
                return;
            }

            _formRequired = false;
            _askAgain = false;
            CanRequestAds = true;
            dismissed(null);
        });
    }
}
