namespace Kestmoor.Servers;

/// <summary>How the client shows a refusal.</summary>
public enum ErrorLevel
{
    Toast = 1,
    Alert = 2,
    ReconnectOrQuit = 3,
    Quit = 4,
}
