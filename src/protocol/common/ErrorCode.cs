namespace CommonProtocol;

/// <summary>Refuses a request, in place of its reply.</summary>
public sealed partial class ErrorCode : ISerializable
{
    /// <summary>The refused request's id, on the connection that carries this report.</summary>
    public int RpcCode;

    public int Code;

    /// <summary>The text to show the player.</summary>
    public string? Info;

    /// <summary>1 a toast, 2 an alert, 3 a choice to reconnect or quit, 4 an alert and quit; others show nothing.</summary>
    public int Level;
}
