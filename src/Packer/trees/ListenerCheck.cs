using Engine.Canvas;

namespace Packer;

/// <summary>Reports the authored listeners that name a component or a member which their target does not have.</summary>
internal sealed class ListenerCheck : ITreeProcessor
{
    public void Process(ContentTree tree, PackContext pack)
    {
        foreach (var component in tree.FindAll<Component>())
        {
            var events = AuthoredMember.Of(component.GetType()).Where(member => member.Type.IsAssignableTo(typeof(UiEventBase)));
            foreach (var member in events)
            {
                foreach (string fault in (member.GetValue(component) as UiEventBase)?.FindFaults() ?? [])
                    pack.Error(component, fault);
            }
        }
    }
}
