/*
 * Writes docs/api.lua from the sources, or exits with 2 outside the repository's root.
 */
using Outpost.ApiReference;

if (!File.Exists("Outpost.slnx"))
{
    Console.Error.WriteLine("Run this from the root of the repository.");
    return 2;
}
File.WriteAllText("docs/api.lua", ReferenceWriter.Write(GameSources.Compile(".")));
Console.WriteLine("Wrote docs/api.lua.");
return 0;
