namespace Outpost.Art;

/// <summary>
/// One group of the sample's files. Every implementation in this project is found and run, each on a thread of its own.
/// The same code must give the same bytes: seed every <see cref="Random"/> and read no clock.
/// </summary>
internal interface IArtTopic
{
    void Make(ArtFolder folder);
}
