using System.Buffers;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Unicode;
using System.Text.RegularExpressions;

namespace Pawfathom.Platform.Storage;

/// <summary>
/// The first line of the preference file: the format, its version, the length of the JSON that
/// follows and its SHA-256. A file is trusted only when all of them hold, so a torn write or a
/// block of zeros left by a power cut is told apart from real progress.
/// </summary>
internal static partial class PreferenceFileHeader
{
    public const string FormatName = "pawfathom-prefs";
    public const int Version = 1;

    // Long enough for any header we write; a file without a line break this early has none.
    private const int MaxHeaderBytes = 200;

    /// <summary>Appends the header line that vouches for <paramref name="body"/> to <paramref name="output"/>.</summary>
    public static void WriteHeader(IBufferWriter<byte> output, ReadOnlySpan<byte> body)
    {
        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(body, hash);
        Span<byte> line = output.GetSpan(MaxHeaderBytes);
        bool written = Utf8.TryWrite(line, CultureInfo.InvariantCulture, $"#{FormatName} v{Version} length={body.Length} sha256=", out int length);
        for (int i = 0; written && i < hash.Length; i++)
        {
            written = hash[i].TryFormat(line[(length + 2 * i)..], out _, "x2", CultureInfo.InvariantCulture);
        }

        if (!written)
        {
            throw new InvalidOperationException("The preference header did not fit its line.");
        }

        length += 2 * hash.Length;
        line[length++] = (byte)'\n';
        output.Advance(length);
    }

    /// <summary>Checks the header and hands back the body it vouches for, or says what is wrong.</summary>
    public static bool TryUnwrap(byte[] file, out ReadOnlyMemory<byte> body, out string problem)
    {
        body = ReadOnlyMemory<byte>.Empty;
        if (file.Length == 0)
        {
            problem = "the file is empty";
            return false;
        }

        int end = Array.IndexOf(file, (byte)'\n', 0, Math.Min(file.Length, MaxHeaderBytes));
        if (end < 0 || file[0] != (byte)'#')
        {
            problem = "the file does not start with a preference header";
            return false;
        }

        var match = HeaderLine().Match(Encoding.ASCII.GetString(file, 0, end));
        if (!match.Success)
        {
            problem = "the preference header is malformed";
            return false;
        }

        if (!int.TryParse(match.Groups["version"].ValueSpan, NumberStyles.None, CultureInfo.InvariantCulture, out int version)
            || version != Version)
        {
            problem = $"the file has format version {match.Groups["version"].Value}, this game reads version {Version}";
            return false;
        }

        long expected = long.Parse(match.Groups["length"].ValueSpan, NumberStyles.None, CultureInfo.InvariantCulture);
        long actual = file.Length - end - 1;
        if (actual != expected)
        {
            problem = actual < expected
                ? $"the file is cut short ({actual} of {expected} bytes)"
                : $"the file has {actual - expected} bytes more than its header says";
            return false;
        }

        var content = new ReadOnlyMemory<byte>(file, end + 1, (int)actual);
        if (!string.Equals(Hex(SHA256.HashData(content.Span)), match.Groups["sha"].Value, StringComparison.Ordinal))
        {
            problem = "the checksum does not match the content";
            return false;
        }

        body = content;
        problem = string.Empty;
        return true;
    }

    private static string Hex(byte[] hash) => Convert.ToHexString(hash).ToLowerInvariant();

    [GeneratedRegex(@"^#pawfathom-prefs v(?<version>[0-9]{1,9}) length=(?<length>[0-9]{1,10}) sha256=(?<sha>[0-9a-f]{64})$", RegexOptions.CultureInvariant)]
    private static partial Regex HeaderLine();
}
