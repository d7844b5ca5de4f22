/*
 * Turns each message into data for a newly added row; nulls pass unchanged.
 */
namespace Game;

/// <summary>The chat panel.</summary>
public sealed class DlgChat : Component
{
    public ChatSimpleList chatList = null!;

    public void AddChatItem(bool isOther, string? name, string? message) =>
        chatList.DynamicAddItem().Data = new(isOther, name, message);
}
