/*
 * Runs the content steps from the command line and returns 0 when packed, 1 when a source is
 * refused and 2 for wrong arguments.
 */
using Norvane.Content;
using Norvane.Content.Art;
using Norvane.Content.Art.Icons;
using Norvane.Content.Art.Ships;
using Norvane.Content.Data;
using Norvane.Content.Sound;

if (args is not [var repository, var output])
{
    Console.Error.WriteLine("usage: content REPOSITORY OUTPUT");
    return 2;
}

IContentStep[] steps =
[
    new CopyStep(),
    new GameDataStep(),
    new IllustrationStep(),
    new IconStep(),
    new ShipStep(),
    new SoundStep(),
];

try
{
    // `Packer` resolves names against the output folder, which needs a full path.
    new Packer(Path.GetFullPath(repository), Path.GetFullPath(output)).Run(steps);
    return 0;
}
catch (ContentException refusal)
{
    Console.Error.WriteLine(refusal.Message);
    return 1;
}
