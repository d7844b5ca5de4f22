namespace System.Runtime.CompilerServices;

/// <summary>Records need this type, and the framework that generators are built for lacks it.</summary>
internal static class IsExternalInit;
