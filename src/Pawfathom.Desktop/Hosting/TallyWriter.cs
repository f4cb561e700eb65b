using System.Text;
using Pawfathom.Game.Bots;

namespace Pawfathom.Desktop.Hosting;

/// <summary>Passes a bot run's lines on to the terminal and counts them in a <see cref="BotTally"/> on the way.</summary>
public sealed class TallyWriter : TextWriter
{
    private readonly TextWriter _inner;

    public TallyWriter(TextWriter inner) => _inner = inner;

    public BotTally Tally { get; } = new();

    public override Encoding Encoding => _inner.Encoding;

    public override void WriteLine(string? value)
    {
        Tally.Read(value ?? string.Empty);
        _inner.WriteLine(value);
    }

    public override void Write(char value) => _inner.Write(value);
}
