using System.Collections;
using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.Services;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Diagnostics;

namespace Pawfathom.Game.Dive;

/// <summary>The cats' passive effects and the end of the dive.</summary>
public sealed partial class AISpawners
{
    /// <summary>The cat of this dive: the shooter's, or the setup's before a shooter is attached.</summary>
    public CatSkinId CurrentCat => shooter?.SkinCat ?? Setup.Cat;

    /// <summary>
    /// Tiny grows as the first half of the oxygen goes and powers up below half; Knight's aura
    /// stays on; Sven's aura comes on at half oxygen.
    /// </summary>
    public void TransformationCats()
    {
        var cat = CurrentCat;
        if (cat == CatSkinId.Tiny)
        {
            if (OxiLate() <= 0.5f && !_tinypower)
            {
                Context.Audio?.Play(SoundType.TinyPowerUp);
                shooter?.anim?.Skeleton.SetAttachment("head", "head2");
                _tinypower = true;
            }

            if (OxiLate() > 0.5f)
            {
                _tinypower = false;
                if (ScaleTiny is not null)
                {
                    float s = 1f + 1.25f * RatioCostOxygen();
                    ScaleTiny.LocalScale = new Vector2(s, s);
                }
            }

            return;
        }

        if (cat == CatSkinId.Knight)
        {
            FxKnight?.SetActive(true);
            return;
        }

        if (OxiLate() <= 0.5f && cat == CatSkinId.Sven && !FxSkill)
        {
            Context.Audio?.Play(SoundType.Sven);
            FxSvens?.SetActive(true);
            FxSkill = true;
        }
    }

    /// <summary>
    /// The end of the dive, started on an object of the caller's: play stops, the cat surfaces,
    /// and after the display's beat (4 seconds, or "Time's up!" on the quick pace) the result
    /// screen comes in, then the boat, then the pay-out.
    /// </summary>
    public IEnumerator EndGame()
    {
        gameState = GameState.Over;
        FxSvens?.SetActive(false);
        FxKnight?.SetActive(false);
        shooter?.EndGame();
        Context.Ads?.showIntertital(true, false, false, null, "BACK");
        LogEndWave();
        yield return Yield.GetTime(uiManage?.TimeUp() ?? 4f);

        Scroll?.SetActive(false);
        var hud = uiManage;
        if (hud is null)
        {
            Scroll?.SetActive(true);
            yield break;
        }

        hud.Result(() =>
        {
            Callback arrived = () =>
            {
                Scroll?.SetActive(true);
                hud.ResultFishCoin();
            };
            if (animControl is not null)
            {
                animControl.StartAnim(arrived);
            }
            else
            {
                arrived();
            }
        });
    }

    private void LogEndWave()
    {
        var analytics = Context.Analytics;
        if (analytics is null || Context.Control is null)
        {
            return;
        }

        int index = Setup.IslandIndex;
        string name = Setup.Island.Name;
        analytics.LogDiveEvent(DiveEvents.EndWave(name, index, Day + 1), Relaxed);
        Log.Trace(DiveEvents.EndWave(name, index, Day));
    }
}
