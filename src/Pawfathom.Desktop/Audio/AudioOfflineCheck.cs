using System.Diagnostics;
using Pawfathom.Platform.Audio;

namespace Pawfathom.Desktop.Audio;

/// <summary>
/// Renders every clip of the game, writes each as a WAV file into a folder and reports its
/// levels, so the sounds can be checked by ear and by the numbers without starting the game.
/// </summary>
public static class AudioOfflineCheck
{
    /// <summary>Returns 0 when every clip rendered within sane levels, 1 otherwise.</summary>
    public static int Run(string assetsFolder, string outputFolder, TextWriter report)
    {
        string? sounds = ReadOrNull(Path.Combine(assetsFolder, AudioLibrary.SoundsPath));
        string? music = ReadOrNull(Path.Combine(assetsFolder, AudioLibrary.MusicPath));
        var timer = Stopwatch.StartNew();
        var library = AudioLibrary.FromText(sounds, music);
        timer.Stop();

        Directory.CreateDirectory(outputFolder);
        int failures = library.Problems.Count;
        report.WriteLine($"rendered in {timer.Elapsed.TotalMilliseconds:0} ms into {outputFolder}");
        report.WriteLine($"{"clip",-22} {"seconds",8} {"peak",6} {"rms",6} {"clipped",8} {"seam",6} {"bright Hz",9}");
        foreach (var clip in library.Clips.OrderBy(c => c.Name, StringComparer.Ordinal))
        {
            var levels = AudioClipLevels.Measure(clip);
            float seam = SeamJump(clip);
            bool sane = levels.Peak is > 0.05f and < 1f && levels.ClippedSamples == 0 && clip.Length > 0.01f;
            failures += sane ? 0 : 1;
            report.WriteLine($"{clip.Name,-22} {clip.Length,8:0.000} {levels.Peak,6:0.000} {levels.Rms,6:0.000} {levels.ClippedSamples,8} {seam,6:0.000} {Brightness(clip),9:0}{(sane ? string.Empty : "  <-- check")}");
            File.WriteAllBytes(Path.Combine(outputFolder, clip.Name + ".wav"), WavEncoder.Encode16(clip));
        }

        foreach (var problem in library.Problems)
        {
            report.WriteLine("problem: " + problem);
        }

        return failures == 0 ? 0 : 1;
    }

    /// <summary>How far the last sample is from the first: for a loop, near the usual step between neighbours.</summary>
    private static float SeamJump(AudioClip clip)
    {
        var s = clip.Samples.Span;
        return s.Length < 2 ? 0f : MathF.Abs(s[0] - s[^1]);
    }

    /// <summary>
    /// A rough centre of the spectrum from how fast the signal moves against how large it is;
    /// high for hiss and shrill tones, low for thumps and hums.
    /// </summary>
    private static float Brightness(AudioClip clip)
    {
        var s = clip.Samples.Span;
        double level = 0, motion = 0;
        for (int i = 1; i < s.Length; i++)
        {
            level += (double)s[i] * s[i];
            double d = s[i] - s[i - 1];
            motion += d * d;
        }

        return level <= 0 ? 0f : (float)(clip.SampleRate / (2 * Math.PI) * Math.Sqrt(motion / level));
    }

    private static string? ReadOrNull(string path) => File.Exists(path) ? File.ReadAllText(path) : null;
}
