namespace Kestmoor.Desktop;

/// <summary>The system's credential store refused a call. The message never holds a secret.</summary>
public sealed class CredentialException(string message) : Exception(message);
