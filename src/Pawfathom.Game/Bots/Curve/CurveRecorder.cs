using System.Globalization;
using Pawfathom.Game.Data;

namespace Pawfathom.Game.Bots.Curve;

/// <summary>
/// Follows one bot run home after home: the coins held and earned against minutes of dive time,
/// each first unlock, and each purchase (anything the player could newly buy, open or claim
/// shows as a change of what is owned), so the progression curve can be drawn and checked.
/// </summary>
public sealed class CurveRecorder
{
    private readonly HashSet<string> _owned = new();
    private string _progress = string.Empty;
    private double _minutes;
    private long _earned;

    public List<CurveSample> Samples { get; } = new();

    public List<CurveUnlock> Unlocks { get; } = new();

    /// <summary>Minutes of dive time at which anything owned changed (a purchase, an unlock, a level).</summary>
    public List<double> Changes { get; } = new();

    /// <summary>Everything owned at the start counts as owned from minute 0.</summary>
    public void Begin() => Look();

    /// <summary>One dive is over and its coins spent.</summary>
    public void After(DiveResult dive)
    {
        _minutes += dive.Seconds / 60.0;
        _earned += Math.Max(0, dive.Coins);
        Samples.Add(new CurveSample(_minutes, Wallet.Coins, _earned));
        Look();
    }

    private void Look()
    {
        if (GameControl.Instance is not { } control)
        {
            return;
        }

        for (int b = 1; b <= GameData.Boat; b++)
        {
            Note("boat", "boat " + b.ToString(CultureInfo.InvariantCulture));
        }

        for (int i = 1; i < control.Islands.Count; i++)
        {
            if (GameData.GetStateIsland(control.Islands[i].Name))
            {
                Note("island", control.Islands[i].Name);
            }
        }

        foreach (var cat in control.CatInfos)
        {
            if (cat.Id != CatSkinId.Default && GameData.GetStateSkinCat(cat.Id) != State.Locked)
            {
                Note("cat", cat.Id.ToString());
            }
        }

        foreach (var gun in control.GunInfos)
        {
            if (gun.Id != GunSkinId.Default && GameData.GetStateSkinGun(gun.Id) != State.Locked)
            {
                Note("gun", gun.Id.ToString());
            }
        }

        foreach (var island in control.Islands)
        {
            if (island.Fishes.Count > 0 && island.Fishes.All(f => GameData.GetStateFishCollection(island.Name, f) >= CollectionState.Caught))
            {
                Note("album", island.Name);
            }
        }

        string progress = Progress(control);
        if (progress != _progress)
        {
            if (_progress.Length > 0)
            {
                Changes.Add(_minutes);
            }

            _progress = progress;
        }
    }

    private void Note(string kind, string name)
    {
        if (_owned.Add(kind + ":" + name))
        {
            Unlocks.Add(new CurveUnlock(kind, name, _minutes));
        }
    }

    // Every level and ownership a home visit can change, in one line.
    private static string Progress(GameControl control)
    {
        var line = new System.Text.StringBuilder();
        line.Append(GameData.Boat).Append(',').Append(GameData.HomeIsland).Append(',').Append(GameData.OxyTank)
            .Append(':').Append(GameData.GetLevelOxyTank(control.OxyTank.Name));
        foreach (var cat in control.CatInfos)
        {
            // Owned or in use is the same progress: putting another cat on is nothing new.
            line.Append(';').Append(GameData.GetStateSkinCat(cat.Id) == State.Locked ? 0 : 1).Append(GameData.GetPropertyOxygenSkinCat(cat.Id))
                .Append(GameData.GetPropertySpeedSkinCat(cat.Id));
        }

        foreach (var gun in control.GunInfos)
        {
            line.Append(';').Append(GameData.GetStateSkinGun(gun.Id) == State.Locked ? 0 : 1).Append(GameData.GetPropertySkinGun(gun.Id));
        }

        foreach (var island in control.Islands)
        {
            foreach (var fish in island.Fishes)
            {
                line.Append(GameData.GetStateFishCollectionReward(island.Name, fish) ? '1' : '0');
            }
        }

        return line.ToString();
    }
}
