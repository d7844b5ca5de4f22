/*
 * Fixes the generic list's row and data types for chat.
 */
namespace Game;

public sealed class ChatSimpleList : SimpleListView<ChatItem, ChatItemData>;
