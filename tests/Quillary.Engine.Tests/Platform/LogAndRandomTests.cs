/*
 * Checks two process-wide services: the log, whose listeners are called on the logging thread, and
 * the random numbers, which a seed repeats. The random tests seed first, so their draws are the
 * same in each run.
 */
namespace Quillary.Tests.Platform;

public sealed class LogAndRandomTests
{
    [Fact]
    public void A_line_reaches_the_listeners_on_the_thread_that_logged_it()
    {
        var heard = new List<(string Message, int Thread)>();
        Log.Received += entry =>
        {
            // Two threads add to the list. Joining the worker before the comparison fixes the
            // order and makes its entry certain to be there.
            lock (heard) heard.Add((entry.Message, Environment.CurrentManagedThreadId));
        };
        Log.Info("main");
        var worker = new Thread(() => Log.Warning("worker"));
        worker.Start();
        worker.Join();
        Assert.Equal([("main", Environment.CurrentManagedThreadId), ("worker", worker.ManagedThreadId)], heard);
    }

    [Fact]
    public void A_seed_repeats_the_numbers_and_the_cosmetic_ones_leave_them_alone()
    {
        static int[] Draw(int seed, bool cosmetic)
        {
            Rng.Seed(seed);
            // A draw from the cosmetic numbers must not move the seeded sequence on.
            if (cosmetic) Rng.Cosmetic.Next();
            return [.. Enumerable.Range(0, 20).Select(_ => Rng.Range(0, 1000))];
        }
        Assert.Equal(Draw(7, false), Draw(7, true));
        Assert.NotEqual(Draw(7, false), Draw(8, false));
    }

    [Fact]
    public void Whole_numbers_exclude_the_top_and_fractions_include_it()
    {
        Rng.Seed(3);
        var wholes = Enumerable.Range(0, 2000).Select(_ => Rng.Range(2, 6)).ToHashSet();
        Assert.Equal([2, 3, 4, 5], wholes.Order());
        // An empty range gives its lower end.
        Assert.Equal(4, Rng.Range(4, 4));

        // One value in 2^24 + 1 is the top, so a few tens of millions of draws meet it.
        var (lowest, highest) = (float.MaxValue, float.MinValue);
        // At most 134,217,728 draws, about eight for each possible value, and the loop stops at
        // the first 1.
        for (var i = 0; i < 1 << 27 && highest < 1; i++)
        {
            var value = Rng.Value;
            (lowest, highest) = (MathF.Min(lowest, value), MathF.Max(highest, value));
        }
        Assert.Equal(1, highest);
        Assert.InRange(lowest, 0, 1e-3f);
        Assert.InRange(Rng.Range(-2f, 3f), -2, 3);
    }
}
