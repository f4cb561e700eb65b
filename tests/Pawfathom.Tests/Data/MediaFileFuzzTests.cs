/*
 * Feeds damaged files to ContentValidator through an OverlayAssetSource and reads the list of
 * problems that comes back. The fixed cases pair a file with a function that damages its bytes.
 * The fuzz rounds pick the kind of damage by round number and the place from a seeded random
 * source. Both paths read the file's bytes before overriding them with SetBytes, and an empty
 * problem list means that the install passed. The helpers at the end return new arrays, so one
 * undamaged copy can serve several rounds.
 */
using System.Text;
using Pawfathom.Game.Data;
using Pawfathom.Platform.Mathematics;

namespace Pawfathom.Tests.Data;

/// <summary>
/// Damaged fonts, pictures, sounds and rigs fed to the content check of a whole install: random
/// bytes, files cut short, blocks overwritten. The check never throws, names the file for every
/// damage a player would meet (no text, a picture missing, a silent sound, an invisible cat), and
/// the shipped install passes.
/// </summary>
public sealed class MediaFileFuzzTests
{
    private const string Font = "fonts/NotoSans-Bold.ttf";
    private const string Picture = "art/cats/Axe.svg";
    private const string Sounds = "audio/sounds.json";
    private const string Music = "audio/music.json";
    private const string Rig = "rigs/cat_Default.json";

    private static IReadOnlyList<ContentProblem> Check(OverlayAssetSource assets) =>
        ContentValidator.Validate(assets, new ValidationOptions { RequiredFonts = new[] { Font } });

    [Fact]
    public void The_shipped_install_passes_and_every_font_and_picture_is_looked_at()
    {
        var assets = new OverlayAssetSource();
        Assert.Empty(Check(assets));
        // An exact count, so adding or removing a .ttf file under fonts means changing this
        // number.
        Assert.Equal(3, assets.ListAll("fonts", ".ttf").Count);
        // Takes the first picture in the parts folder and expects the same path in the listing of
        // the art folder above it, which holds only if that listing goes down into subfolders. The
        // index [0] also fails the test when the parts folder has no picture.
        Assert.Contains("art/cats/parts/" + Path.GetFileName(assets.ListAll("art/cats/parts", ".svg")[0]), assets.ListAll("art", ".svg"));
    }

    /// <summary>One damaged file of each kind, as a player's install could hold it.</summary>
    public static TheoryData<string, string, Func<byte[], byte[]>> Damages => new()
    {
        { "random bytes in a font", Font, bytes => Noise(bytes.Length, 1) },
        { "a font cut in half", Font, bytes => bytes[..(bytes.Length / 2)] },
        { "a font with a block of zeros inside", Font, bytes => Zeroed(bytes, bytes.Length / 3, 4096) },
        { "an empty font", Font, _ => Array.Empty<byte>() },
        { "random bytes in a picture", Picture, bytes => Noise(bytes.Length, 2) },
        { "a picture cut short", Picture, bytes => bytes[..(bytes.Length * 2 / 3)] },
        { "a picture whose root is not svg", Picture, _ => Encoding.UTF8.GetBytes("<html><body/></html>") },
        { "a picture with a document type", Picture, bytes => Encoding.UTF8.GetBytes("<!DOCTYPE svg [<!ENTITY a \"b\">]>" + Encoding.UTF8.GetString(bytes)) },
        { "random bytes in the sounds", Sounds, bytes => Noise(bytes.Length, 3) },
        { "the music cut short", Music, bytes => bytes[..(bytes.Length / 2)] },
        { "a sound recipe of the wrong kind", Sounds, bytes => Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(bytes).Replace("\"wave\": \"sine\"", "\"wave\": 7", StringComparison.Ordinal)) },
        { "random bytes in a rig", Rig, bytes => Noise(bytes.Length, 4) },
        { "a rig cut short", Rig, bytes => bytes[..(bytes.Length / 2)] },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_font_picture_sound_or_rig_is_a_problem_naming_it(string what, string file, Func<byte[], byte[]> damage)
    {
        var assets = new OverlayAssetSource();
        // The damage function gets the whole file, so cuts and offsets scale with its real length.
        // The result then replaces that one file in this test's own source.
        assets.SetBytes(file, damage(assets.ReadBytes(file)!));

        var problems = Check(assets);

        // One problem naming the file is enough; further problems are allowed, and the message
        // prints them all when none names it.
        Assert.True(problems.Any(p => p.File == file), $"{what} passed the check: {string.Join("; ", problems)}");
        // The startup check must refuse the same damaged source, so the damage is caught on that
        // path as well as in the full validation.
        Assert.NotNull(StartupContentCheck.Problem(assets));
    }

    [Fact]
    public void A_font_the_program_draws_with_that_is_missing_is_named()
    {
        var assets = new OverlayAssetSource();
        var problems = ContentValidator.Validate(assets, new ValidationOptions { RequiredFonts = new[] { "fonts/Gone-Regular.ttf" } });
        Assert.Contains(problems, p => p.File == "fonts/Gone-Regular.ttf");
    }

    public static TheoryData<string> FuzzedFiles => new() { Font, Picture, Sounds, Music, Rig };

    /// <summary>Seeded damage of every sort at many places: the check answers each without throwing.</summary>
    [Theory]
    [MemberData(nameof(FuzzedFiles))]
    public void Fuzzed_media_never_make_the_check_throw_and_cuts_and_noise_are_always_named(string file)
    {
        var assets = new OverlayAssetSource();
        byte[] whole = assets.ReadBytes(file)!;
        // The seed comes from the length of the path, not of the contents: art/cats/Axe.svg has 16
        // characters and gives 16 * 7919 = 126704. A failing round therefore comes back on the
        // next run with the same file.
        var random = new RandomSource((ulong)file.Length * 7919UL);
        // Twelve rounds go three times through the four kinds of damage chosen by round % 4.
        for (int round = 0; round < 12; round++)
        {
            int at = random.Range(0, whole.Length);
            // Drawn in every round, even for cuts and noise that don't use it. Flipped draws from
            // the same source too, so adding or removing a draw moves the damage of all later
            // rounds.
            int length = random.Range(1, 64);
            (byte[] bytes, bool mustBeNamed) = (round % 4) switch
            {
                0 => (whole[..CutBefore(whole, at)], true),
                1 => (Noise(whole.Length, (ulong)round + 10), true),
                2 => (Flipped(whole, at, length, random), false),
                _ => (Zeroed(whole, at, length), false),
            };
            assets.SetBytes(file, bytes);

            var problems = Check(assets);

            // Flips and zeroed runs cover fewer than 64 bytes and may leave a file that still
            // reads well, so for them it is enough that Check returned without throwing.
            if (mustBeNamed)
            {
                Assert.True(problems.Any(p => p.File == file), $"{file} damaged in round {round} at {at} passed the check");
            }
        }
    }

    // A cut that leaves only whitespace off the end still leaves a whole file; cut before it.
    private static int CutBefore(byte[] whole, int at)
    {
        int end = whole.Length;
        while (end > 0 && whole[end - 1] is (byte)' ' or (byte)'\n' or (byte)'\r' or (byte)'\t')
        {
            end--;
        }

        // Taking end - 1 removes at least the last byte that isn't whitespace. With 100 bytes
        // ending in one newline, end is 99, so at = 99 is pulled back to 98 while at = 40 stays.
        // The file needs one such byte, or the result would be -1.
        return Math.Min(at, end - 1);
    }

    /// <summary>
    /// The same length and seed give the same bytes. Callers pass the original length, so only the
    /// contents differ and not the size.
    /// </summary>
    private static byte[] Noise(int length, ulong seed)
    {
        var random = new RandomSource(seed);
        var bytes = new byte[length];
        for (int i = 0; i < length; i++)
        {
            bytes[i] = (byte)random.Range(0, 256);
        }

        return bytes;
    }

    private static byte[] Flipped(byte[] whole, int at, int length, RandomSource random)
    {
        var bytes = (byte[])whole.Clone();
        for (int i = at; i < Math.Min(bytes.Length, at + length); i++)
        {
            // The range starts at 1 because XOR with 0 would leave the byte as it was.
            bytes[i] ^= (byte)random.Range(1, 256);
        }

        return bytes;
    }

    private static byte[] Zeroed(byte[] whole, int at, int length)
    {
        var bytes = (byte[])whole.Clone();
        // The count is capped at what is left after the offset, since Array.Clear throws when the
        // range runs past the end. At 90 in 100 bytes, a length of 63 clears only 10.
        Array.Clear(bytes, at, Math.Min(length, bytes.Length - at));
        return bytes;
    }
}
