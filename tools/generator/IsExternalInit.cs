namespace System.Runtime.CompilerServices;

/// <summary>Lets records compile for .NET Standard 2.0, which is what the compiler loads generators as.</summary>
internal static class IsExternalInit;
