/*
 * Finds the IArtTopic classes by reflection, so a new one needs only a parameterless constructor,
 * makes them in parallel, and removes leftovers once all have finished.
 */
using Outpost.Art;

if (args.Length > 1)
{
    Console.Error.WriteLine("Give at most one argument: the folder to write the sample's art into (default: sample/generated).");
    return 2;
}

var folder = new ArtFolder(args is [var path] ? path : "sample/generated");
var topics = typeof(IArtTopic).Assembly.GetTypes()
    .Where(type => type.IsClass && type.IsAssignableTo(typeof(IArtTopic)))
    .Select(type => (IArtTopic)Activator.CreateInstance(type)!);

Parallel.ForEach(topics, topic => topic.Make(folder));
folder.RemoveLeftovers();
return 0;
