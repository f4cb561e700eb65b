namespace Pawfathom.Game.Bots;

/// <summary>What the goal style keeps in mind between visits home.</summary>
internal sealed class SpendingPlan
{
    public BotSpending Style { get; set; }

    public int LastIncome { get; set; }
}
