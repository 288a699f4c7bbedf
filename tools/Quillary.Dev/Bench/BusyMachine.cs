using System.Diagnostics;
using System.Globalization;

namespace Quillary.Dev.Bench;

/// <summary>
/// Steady work beside the game, as a build or a browser gives a player's machine: threads in a process of their own that
/// reckon and walk through memory without pause, at the same priority as the game. It stops when disposed, and also
/// when the process that started it ends, since it lives only as long as its input stays open.
/// </summary>
sealed class BusyMachine : IDisposable
{
    /// <summary>What each thread walks through: more than a core's own cache, less than the shared one.</summary>
    const int BytesEach = 1 << 20;

    readonly Process load;

    public BusyMachine(int threads)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(BusyMachine).Assembly.Location, "bench-busy", threads.ToString(CultureInfo.InvariantCulture)])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        load = Process.Start(start)!;
        if (load.StandardOutput.ReadLine() != Ready) throw new InvalidOperationException("The busy work did not start.");
        Threads = threads;
    }

    /// <summary>Half the cores, as a build beside the game takes them.</summary>
    public static int DefaultThreads => Math.Max(1, Environment.ProcessorCount / 2);

    public int Threads { get; }

    const string Ready = "busy";

    public void Dispose()
    {
        if (!load.HasExited) load.Kill();
        load.WaitForExit();
        load.Dispose();
    }

    /// <summary>The busy process itself: it works until its input closes.</summary>
    public static int RunChild(int threads)
    {
        for (var i = 0; i < threads; i++) new Thread(Work) { IsBackground = true, Name = $"busy {i}" }.Start();
        Console.WriteLine(Ready);
        Console.In.ReadToEnd();
        return 0;
    }

    static void Work()
    {
        var memory = new ulong[BytesEach / sizeof(ulong)];
        var state = (ulong)Environment.CurrentManagedThreadId * 0x9E3779B97F4A7C15;
        while (true)
        {
            for (var i = 0; i < memory.Length; i++)
            {
                state ^= state << 13;
                state ^= state >> 7;
                state ^= state << 17;
                memory[(int)(state % (ulong)memory.Length)] += state;
            }
        }
    }
}
