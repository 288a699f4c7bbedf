/*
 * Rates the device from its graphics chip, falling back on memory size, and runs a clean-up spread
 * over two frames. The rating goes from the static field to the stored preference and only then to
 * a computation, whose result fills both. The clean-up is guarded by a static flag that
 * ClearMemoryAsync checks before it starts another.
 */
namespace Quillary.Framework.Tools;

// How strong the device is, and giving memory back.
public static partial class StaticTool
{
    const string DeviceLevelKey = "_deviceLevel_";

    static int _deviceLevel;
    static bool _is_memory_clearing;

    /// <summary>1 (low) to 3 (high), computed once for each install.</summary>
    public static int GetDeviceLevel()
    {
        // 0 means not known yet, which works because a computed level is 1 to 3.
        if (_deviceLevel == 0) _deviceLevel = Prefs.GetInt(DeviceLevelKey);
        if (_deviceLevel != 0) return _deviceLevel;

        _deviceLevel = ComputeDeviceLevel();
        GamePrefs.SetInt(DeviceLevelKey, _deviceLevel);
        return _deviceLevel;
    }

    public static bool IsLowDevice() => GetDeviceLevel() < 2;

    public static int ComputeDeviceLevel() => ComputeDeviceLevel(App.GraphicsVendor, App.GraphicsName, App.MemoryMegabytes);

    public static int ComputeDeviceLevel(string gpuVendor, string gpuName, int memoryMegabytes)
    {
        var byMemory = memoryMegabytes switch
        {
            <= 3096 => 1,
            <= 4096 => 2,
            _ => 3,
        };

        if (gpuVendor.Contains("Qualcomm"))
        {
            // Lists run from strong to weak and the first substring match wins: a name containing
            // "640" gives 3 whatever the memory.
            if (NameHas("810", "750", "735", "740", "730", "710", "725", "720", "732", "685", "680", "660", "650", "640", "630")) return 3;
            if (NameHas("644", "642", "620", "619", "618", "540", "530")) return 2;
            if (NameHas("616", "613", "612", "610")) return 1;
        }
        else if (gpuVendor.Contains("Apple"))
        {
            if (NameHas("A12", "A13", "A14", "A15", "A16", "A17", "A18", "M1", "M2", "M3", "M4")) return 3;
            // An Apple chip in neither list gets 1; memory is not consulted.
            return NameHas("A11") ? 2 : 1;
        }
        else if (gpuVendor.Contains("ARM"))
        {
            if (NameHas("G710", "G610", "G78", "G77", "G76", "G68")) return 3;
            if (NameHas("G510", "G72", "G57", "G52", "G71")) return 2;
        }

        // Reached by other vendors and by unlisted Qualcomm or ARM models: 4096 MB gives 2, 4097
        // gives 3.
        return byMemory;

        bool NameHas(params string[] models) => models.Any(gpuName.Contains);
    }

    public static void ClearMemory() => ClearMemoryAsync().Forget();

    /// <summary>Completes at once when a clean-up is running already.</summary>
    public static Task ClearMemoryAsync() => _is_memory_clearing ? Task.CompletedTask : DoClearMemory();

    public static async Task DoClearMemory()
    {
        // Set before the first await, so a ClearMemoryAsync call during the waited frame already
        // sees it.
        _is_memory_clearing = true;
        try
        {
            GC.Collect();
            await Wait.NextFrame();
            Texture.UnloadUnused();

            // Pictures that nothing refers to give their native memory back when they are finalised.
            GC.WaitForPendingFinalizers();
        }
        finally
        {
            // Cleared even after an exception; otherwise every later ClearMemoryAsync would do
            // nothing.
            _is_memory_clearing = false;
        }
    }
}
