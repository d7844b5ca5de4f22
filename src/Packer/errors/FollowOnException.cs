namespace Packer;

/// <summary>
/// Abandons work that depends on a file whose own error has been reported, so that one fault gives one message.
/// </summary>
internal sealed class FollowOnException : Exception;
