namespace Kestmoor.Game;

/// <summary>Identifies a role across servers and store channels.</summary>
public sealed class RoleInfo
{
    public string? ServerID { get; set; }

    public string? RoleID { get; set; }

    public string? SdkUID { get; set; }

    public string? ChannelID { get; set; }
}
