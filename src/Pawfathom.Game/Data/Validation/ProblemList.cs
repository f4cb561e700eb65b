/*
 * Gathers the problems of a whole validation run in the order they are found, and offers small
 * range and emptiness tests that add a problem only on failure. The checks share one instance and
 * pass the file and record with each call.
 */
namespace Pawfathom.Game.Data;

/// <summary>Collects content problems for one file at a time.</summary>
internal sealed class ProblemList
{
    private readonly List<ContentProblem> _problems = new();

    public IReadOnlyList<ContentProblem> All => _problems;

    public int Count => _problems.Count;

    public void Add(string file, string record, string message) => _problems.Add(new ContentProblem(file, record, message));

    /// <summary>
    /// Appending keeps the order, which ContentValidator relies on: it adds the loader's problems
    /// first and later recognises them by their index.
    /// </summary>
    public void AddRange(IEnumerable<ContentProblem> problems) => _problems.AddRange(problems);

    /// <summary>Reports unless <paramref name="actual"/> equals <paramref name="expected"/>.</summary>
    public void ExpectCount(string file, string record, string what, int actual, int expected)
    {
        if (actual != expected)
        {
            Add(file, record, $"{what} has {actual} entries, expected {expected}");
        }
    }

    public void Positive(string file, string record, string what, float value)
    {
        // The negated comparison also catches NaN, for which value > 0 is false; value <= 0 would
        // let it through. Zero is reported.
        if (!(value > 0f))
        {
            Add(file, record, $"{what} must be above 0 (is {value})");
        }
    }

    public void NotNegative(string file, string record, string what, float value)
    {
        // Zero passes here, while NaN is still reported.
        if (!(value >= 0f))
        {
            Add(file, record, $"{what} must not be negative (is {value})");
        }
    }

    public void AllPositive(string file, string record, string what, IReadOnlyList<float> values)
    {
        for (int i = 0; i < values.Count; i++)
        {
            Positive(file, record, $"{what}[{i}]", values[i]);
        }
    }

    /// <summary>
    /// Each int is widened to float for the test, which keeps its sign.
    /// </summary>
    public void AllPositive(string file, string record, string what, IReadOnlyList<int> values)
    {
        for (int i = 0; i < values.Count; i++)
        {
            Positive(file, record, $"{what}[{i}]", values[i]);
        }
    }

    public void NotEmpty(string file, string record, string what, string value)
    {
        if (string.IsNullOrWhiteSpace(value))
        {
            Add(file, record, $"{what} is empty");
        }
    }
}
