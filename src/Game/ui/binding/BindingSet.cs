/*
 * Makes bindings for events and properties and keeps them, so that one call switches them
 * together. Bind only registers a builder: the caller gives it a handler and then calls Build.
 */
using Engine.Canvas;

namespace FrameWork.MVVM;

/// <summary>Bindings that are switched on and off together.</summary>
public sealed class BindingSet
{
    private readonly List<BindingBuilder> builders = [];

    public BindingBuilderWithOrlemEvent Bind(UiEvent uiEvent) => Keep(new BindingBuilderWithOrlemEvent(uiEvent));

    public BindingBuilderWithOrlemEvent<T> Bind<T>(UiEvent<T> uiEvent) => Keep(new BindingBuilderWithOrlemEvent<T>(uiEvent));

    public BingdingBuilderWithProperty<T> Bind<T>(BindableProperty<T> src) => Keep(new BingdingBuilderWithProperty<T>(src));

    /// <summary>
    /// Those built already ignore this, so it can run again after further Binds.
    /// </summary>
    public void Build() => builders.ForEach(builder => builder.Build());

    /// <summary>
    /// Must come before Clear, which empties the list that this walks.
    /// </summary>
    public void Unbuild() => builders.ForEach(builder => builder.Unbuild());

    /// <summary>Forgets the bindings without unbuilding them.</summary>
    public void Clear() => builders.Clear();

    private T Keep<T>(T builder) where T : BindingBuilder
    {
        builders.Add(builder);
        return builder;
    }
}
