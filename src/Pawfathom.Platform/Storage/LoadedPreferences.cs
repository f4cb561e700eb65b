namespace Pawfathom.Platform.Storage;

/// <summary>The values read at start, the report on how, and the exact bytes of the file when it was the main one.</summary>
internal sealed record LoadedPreferences(PreferenceTable Table, PreferenceLoadReport Report, byte[]? MainFileBytes);
