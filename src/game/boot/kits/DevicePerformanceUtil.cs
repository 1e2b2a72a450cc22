/*
 * Sorts the machine into one of three levels by the graphics vendor, then the processor count,
 * then both memory sizes; failing either of the first two gives Low at once.
 */
namespace Kestmoor.Game;

public enum DevicePerformanceLevel
{
    Low,
    Mid,
    High,
}

public static class DevicePerformanceUtil
{
    private const int IntegratedGraphicsVendor = 0x8086;

    /// <summary>Judges the machine by its graphics, its processors and its memory.</summary>
    public static DevicePerformanceLevel GetDevicePerformanceLevel()
    {
        var device = Stage.Current.Platform.Device;
        if (device.GraphicsVendorId == IntegratedGraphicsVendor)
            return DevicePerformanceLevel.Low;

        EngineLog.Info($"CPU核心数:{device.ProcessorCount}");
        if (device.ProcessorCount < 5)
            return DevicePerformanceLevel.Low;

        EngineLog.Info($"显存:{device.GraphicsMemory}内存:{device.SystemMemory}");
        // Both sizes must reach a level's floor, and the arms are tried from the top: graphics
        // memory of 8000 with system memory of 6000 misses High and gives Mid.
        return device switch
        {
            { GraphicsMemory: >= 6000, SystemMemory: >= 8000 } => DevicePerformanceLevel.High,
            { GraphicsMemory: >= 2000, SystemMemory: >= 4000 } => DevicePerformanceLevel.Mid,
            _ => DevicePerformanceLevel.Low,
        };
    }
}
