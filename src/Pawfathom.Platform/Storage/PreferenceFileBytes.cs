using System.Buffers;
using System.Security.Cryptography;
using System.Text.Json;

namespace Pawfathom.Platform.Storage;

/// <summary>
/// The bytes of one save, header and body, built on the writer thread into buffers kept from save
/// to save, so writing the progress makes next to no garbage (and so no collection the game's
/// thread would pause for).
/// </summary>
internal sealed class PreferenceFileBytes
{
    private readonly ArrayBufferWriter<byte> _body = new(64 * 1024);
    private readonly ArrayBufferWriter<byte> _file = new(64 * 1024);
    private readonly Utf8JsonWriter _json;

    public PreferenceFileBytes() => _json = PreferenceJsonBody.NewWriter(_body);

    /// <summary>The whole file as last built.</summary>
    public ReadOnlySpan<byte> Content => _file.WrittenSpan;

    public void Build(PreferenceSnapshot snapshot)
    {
        _body.ResetWrittenCount();
        PreferenceJsonBody.Write(snapshot, _json, _body);
        _file.ResetWrittenCount();
        PreferenceFileHeader.WriteHeader(_file, _body.WrittenSpan);
        _file.Write(_body.WrittenSpan);
    }

    /// <summary>The SHA-256 of the whole file, into <paramref name="hash"/>.</summary>
    public void Hash(Span<byte> hash) => SHA256.HashData(Content, hash);
}
