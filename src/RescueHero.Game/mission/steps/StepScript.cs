namespace RescueHero.Game.Mission.Steps;

/// <summary>A level's rescue script: its entries by count. A count without an entry does nothing of its own.</summary>
public sealed class StepScript
{
    private readonly Dictionary<int, StepEntry> _byCount;

    public StepScript(string family, IEnumerable<StepEntry> entries)
    {
        Family = family;
        _byCount = entries.ToDictionary(e => e.Count);
    }

    /// <summary>Which table the script comes from ("standard", "on foot", "level 0" …), for tests and logs.</summary>
    public string Family { get; }

    public IReadOnlyCollection<StepEntry> Entries => _byCount.Values;

    public IReadOnlyList<StepAction> Next(int count) => _byCount.TryGetValue(count, out var e) ? e.Next : [];

    public IReadOnlyList<StepAction> Work(int count) => _byCount.TryGetValue(count, out var e) ? e.Work : [];
}
