using System.Text.Json;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Rendering;

namespace Pawfathom.Game.Data;

/// <summary>
/// The shop's authored packs (catalog/shop.json): the slot names and one pack per slot, slot 10
/// being the daily free pack. A missing or damaged file, or a pack that breaks the rules, is
/// logged by name and the shop opens with what is sound.
/// </summary>
public sealed class ShopCatalog
{
    public const string File = "catalog/shop.json";
    public const int SlotCount = 11;
    public const int FreeWatchSlot = 10;
    public const string FreeWatchName = "FREEWATCH";

    public List<string> SlotNames { get; set; } = new();

    public List<ShopPackData> Packs { get; set; } = new();

    /// <summary>Reads and checks the file; the problems found are returned and logged.</summary>
    public static ShopCatalog Load(IAssetSource assets, out List<string> problems)
    {
        var catalog = Read(assets, out problems);
        foreach (var problem in problems)
        {
            Log.Error("Shop catalog: " + problem);
        }

        return catalog;
    }

    /// <summary>Reads and checks the file; the problems found are returned.</summary>
    public static ShopCatalog Read(IAssetSource assets, out List<string> problems)
    {
        problems = new List<string>();
        ShopCatalog? catalog = null;
        try
        {
            string? json = assets.ReadText(File);
            if (json is null)
            {
                problems.Add(File + " is missing");
            }
            else
            {
                catalog = JsonSerializer.Deserialize<ShopCatalog>(json, CatalogJson.Options);
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            problems.Add(File + " cannot be read: " + e.Message.Split('\n')[0]);
        }

        catalog ??= new ShopCatalog();
        catalog.Check(problems);
        return catalog;
    }

    /// <summary>Drops what cannot be sold safely and names each problem.</summary>
    public void Check(List<string> problems)
    {
        // A null in a list reads past the JSON reader's checks; each is named and left out.
        for (int i = 0; i < SlotNames.Count; i++)
        {
            if (SlotNames[i] is null)
            {
                problems.Add($"{File}: slot name {i} is null");
                SlotNames[i] = string.Empty;
            }
        }

        for (int i = 0; i < Packs.Count; i++)
        {
            if (Packs[i] is null)
            {
                problems.Add($"{File}: pack {i} is null; it sells nothing");
                Packs[i] = new ShopPackData();
                continue;
            }

            if (Packs[i].ListItemData.RemoveAll(item => item is null) > 0)
            {
                problems.Add($"{File}: pack {i} has a null item; skipped");
            }

            if (Packs[i].ListValueUI.RemoveAll(line => line is null) > 0)
            {
                problems.Add($"{File}: pack {i} has a null item line; skipped");
            }
        }

        if (SlotNames.Count != SlotCount || Packs.Count != SlotCount)
        {
            problems.Add($"{File} needs {SlotCount} slot names and {SlotCount} packs (has {SlotNames.Count} and {Packs.Count})");
        }

        if (SlotNames.Count > FreeWatchSlot && SlotNames[FreeWatchSlot] != FreeWatchName)
        {
            problems.Add($"{File}: slot {FreeWatchSlot} must be named {FreeWatchName}");
        }

        int count = Math.Min(SlotNames.Count, Packs.Count);
        SlotNames.RemoveRange(count, SlotNames.Count - count);
        Packs.RemoveRange(count, Packs.Count - count);
        for (int i = 0; i < count; i++)
        {
            var pack = Packs[i];
            bool free = i == FreeWatchSlot;
            bool priced = pack.Price.State is BuyState.Coin or BuyState.FishBone && pack.Price.Value > 0;
            if (free ? pack.Price.State != BuyState.Video : !priced)
            {
                problems.Add($"{File}: pack {SlotNames[i]} has a price that is not {(free ? "a video" : "a positive amount of coins or fish bones")}");
                pack.ListItemData.Clear();
            }

            pack.ListItemData.RemoveAll(item =>
            {
                bool bad = item.Value <= 0 || !Enum.IsDefined(item.ItemType);
                if (bad)
                {
                    problems.Add($"{File}: pack {SlotNames[i]} gives {item.Value} {item.ItemType}; skipped");
                }

                return bad;
            });
        }
    }
}
