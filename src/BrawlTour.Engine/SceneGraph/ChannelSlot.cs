namespace BrawlTour.Engine.SceneGraph;

/// <summary>
/// Where a static channel (a C# static event) keeps its reactions: the owner of the channel hands out a reference
/// to the event's delegate list, which only code inside the owner can reach, so a component can hear it through
/// <see cref="Component.Listen{T}"/>.
/// </summary>
public delegate ref T? ChannelSlot<T>() where T : Delegate;
