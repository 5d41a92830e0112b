/*
 * Plays all twenty levels through with MissionBench's scripted player and compares the step counts
 * it read off the label with a fixed list, so a step that is lost, added or moved fails the level.
 */
using RescueHero.Engine;
using RescueHero.Game.Tests.Gameplay;

namespace RescueHero.Game.Tests.Mission;

[Collection(GamePlayCollection.Name)]
public class StepScriptPlayTests
{
    /// <summary>
    /// Lists only the counts whose text was shown, so gaps are expected: level 4 goes from 2 to 4.
    /// A change to a level's steps needs its row changed too.
    /// </summary>
    public static TheoryData<int, int[]> CountsInNormalPlay => new()
    {
        { 0, [1, 2, 3, 4, 5, 6, 7] },
        { 1, [2, 3, 5] },
        { 2, [1, 2, 3, 4, 5, 6, 9, 10, 11, 12, 14, 15] },
        { 3, [2, 4] },
        { 6, [2, 4] },
        { 4, [1, 2, 4, 5, 6] },
        { 7, [1, 2, 4, 5, 6] },
        { 8, [1, 2, 4, 5, 6] },
        { 10, [1, 2, 4, 5, 6] },
        { 11, [1, 2, 4, 5, 6] },
        { 12, [1, 2, 4, 5, 6] },
        { 13, [1, 2, 4, 5, 6] },
        { 14, [1, 2, 4, 5, 6] },
        { 16, [1, 2, 4, 5, 6] },
        { 18, [1, 2, 4, 5, 6] },
        { 19, [1, 2, 4, 5, 6] },
        { 5, [1, 2, 3, 6, 7, 9, 10] },
        { 9, [1, 2, 3, 4, 5, 6, 7, 8, 10, 11] },
        { 15, [1, 3] },
        { 17, [1, 3] },
    };

    [Theory]
    [MemberData(nameof(CountsInNormalPlay))]
    public void Each_level_reaches_its_counts_in_order_from_the_pick_up_to_the_end(int level, int[] counts)
    {
        using var bench = new MissionBench(level);
        bench.Begin();
        var reached = bench.PlayToEnd();
        // On foot the start of play shows step 1's text; the next-step calls begin after it.
        if (level is 1 or 3 or 6) reached.Remove(1);
        Assert.Equal(counts, reached);
    }
}
