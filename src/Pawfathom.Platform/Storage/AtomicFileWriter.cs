namespace Pawfathom.Platform.Storage;

/// <summary>
/// Swaps new content in for a file so that, whenever the program dies, the file on disk is
/// either the old one or the new one, whole. The content goes to a temporary file beside the
/// target, is forced to the disk, and then takes the target's place in one rename, the old
/// target becoming the backup.
/// </summary>
internal static class AtomicFileWriter
{
    private const string TempSuffix = ".tmp";

    /// <summary>Writes <paramref name="content"/> to <paramref name="path"/>; on failure the old file stays and the reason is given.</summary>
    public static bool TryWrite(string path, string backupPath, ReadOnlySpan<byte> content, out string problem)
    {
        if (Directory.Exists(path))
        {
            // A rename onto a folder fails with "the file already exists", which leads nowhere.
            problem = "a folder has the file's name; move it away and the game saves again";
            return false;
        }

        string temp = TempPathFor(path);
        try
        {
            // Unbuffered: the content is written in one call straight from the caller's buffer.
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0, FileOptions.None))
            {
                stream.Write(content);

                // Flush(true) is the call that reaches the disk; without it the rename may land first.
                stream.Flush(flushToDisk: true);
            }

            if (File.Exists(path))
            {
                File.Replace(temp, path, backupPath, ignoreMetadataErrors: true);
            }
            else
            {
                File.Move(temp, path);
            }

            problem = string.Empty;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            problem = e.Message;
            TryDelete(temp);
            return false;
        }
    }

    /// <summary>Removes temporary files a killed writer of <paramref name="path"/> left behind.</summary>
    public static void RemoveLeftovers(string path)
    {
        string? folder = Path.GetDirectoryName(path);
        if (string.IsNullOrEmpty(folder) || !Directory.Exists(folder))
        {
            return;
        }

        try
        {
            foreach (var leftover in Directory.EnumerateFiles(folder, TempPrefix(path) + "*" + TempSuffix))
            {
                TryDelete(leftover);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Leftovers only cost disk space; the next open tries again.
        }
    }

    private static string TempPathFor(string path) =>
        Path.Combine(Path.GetDirectoryName(path) ?? ".", TempPrefix(path) + Guid.NewGuid().ToString("N") + TempSuffix);

    // Hidden and named after the target, so leftovers are recognisable and never mistaken for progress.
    private static string TempPrefix(string path) => "." + Path.GetFileName(path) + ".";

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more to do: the target file was not touched.
        }
    }
}
