/*
 * Places the MessageManager component under the managers node, at the path where the chat app
 * looks it up, and finds authoring mistakes by test-loading the chat configuration.
 */
using Engine.Core;
using Game.Core;

namespace Game.Phone.Chat;

/// <summary>The chat engine under "Managers" and its authored scripts.</summary>
public sealed class ChatSubsystem : ISubsystem
{
    public const string ManagerName = "MessageManager";
    public const string ManagerPath = "Managers/" + ManagerName;

    public IEnumerable<string> AssetProblems() => StrictJson.ProblemsOf(() => ChatConfigFile.Load());

    public void ComposeManagers(Transform managers) => Compose.Child(managers, ManagerName).AddComponent<MessageManager>();
}
