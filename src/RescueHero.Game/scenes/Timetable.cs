using System.Collections;
using RescueHero.Engine;

namespace RescueHero.Game.Scenes;

/// <summary>
/// A wait routine's table: wait the row's scaled seconds, do its action, go to the next row. The routine ends
/// after the last row, and like every routine it stops when its behaviour's object becomes inactive.
/// </summary>
public static class Timetable
{
    public readonly record struct Row(float Wait, Action Do)
    {
        public static implicit operator Row((float Wait, Action Do) row) => new(row.Wait, row.Do);
    }

    public static IEnumerator Run(IReadOnlyList<Row> rows)
    {
        foreach (var row in rows)
        {
            yield return Wait.Seconds(row.Wait);
            row.Do();
        }
    }

    /// <summary>Scaled seconds from the start of the routine until row <paramref name="index"/> has run.</summary>
    public static float Until(IReadOnlyList<Row> rows, int index)
    {
        float sum = 0f;
        for (int i = 0; i <= index; i++) sum += rows[i].Wait;
        return sum;
    }
}
