/*
 * Checks the device tier against made-up hardware, and the Android callbacks of login and name
 * check. The tier test sets the platform's device and asks for its level; the other collects what
 * the callbacks report.
 */
namespace Kestmoor.Game.Tests;

public sealed class DeviceTests : GameTest
{
    /// <summary>
    /// The third row just reaches High with 5 cores, graphics 6000 and memory 8000. One step less
    /// in any of them lowers the tier: 4 cores give Low, memory 7999 or graphics 5999 gives Mid.
    /// </summary>
    [Theory]
    [InlineData(0x8086, 8, 6000, 8000, DevicePerformanceLevel.Low)]
    [InlineData(0, 4, 6000, 8000, DevicePerformanceLevel.Low)]
    [InlineData(0, 5, 6000, 8000, DevicePerformanceLevel.High)]
    [InlineData(0, 8, 6000, 7999, DevicePerformanceLevel.Mid)]
    [InlineData(0, 8, 6000, 3999, DevicePerformanceLevel.Low)]
    [InlineData(0, 8, 5999, 8000, DevicePerformanceLevel.Mid)]
    [InlineData(0, 8, 1999, 8000, DevicePerformanceLevel.Low)]
    public void The_weakest_part_decides_the_tier(int vendor, int cores, int graphics, int memory, DevicePerformanceLevel tier)
    {
        Player.Platform.Device = new DeviceInfo("id", "Test", "Linux", "1.0.0", cores, memory, vendor, graphics);
        Assert.Equal(tier, DevicePerformanceUtil.GetDevicePerformanceLevel());
    }

    [Fact]
    public void The_Java_side_finds_its_callbacks_by_name()
    {
        var heard = new List<string>();
        AndroidDelegate.Instance.LoginByRole("7", heard.Add, _ => heard.Add("failed"));
        AndroidDelegate.Instance.NameVerify((result, info) => heard.Add($"{result}{info}"));

        Assert.Matches("^[0-9a-f]{16} UserSuccess$", string.Join(' ', heard));
        // Instance was read twice, yet the scene may hold only one delegate node.
        Assert.Single(Stage.Root.GetAllBelow<AndroidDelegate>());
    }
}
