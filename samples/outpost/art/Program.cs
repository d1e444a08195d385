/*
 * Builds the sample's art into the one folder given, printing the paths returned.
 */
using Outpost.Art;

if (args is not [var folder])
{
    Console.Error.WriteLine("Name the folder that is to get the sample's art.");
    return 2;
}

foreach (string path in ArtBuilder.Build(folder))
    Console.WriteLine(Path.Join(folder, path));
return 0;
