using Orbtrail.Engine;

// Records the picture of each SVG of the art, or of each part of a figure's, when the game is built, so that the game reads
// it instead of parsing the SVG, which makes a hundred times the file's size of garbage. Each line of the list names an SVG, a tab, and its picture's file.
if (args is not [var list])
{
    Console.Error.WriteLine("Usage: Orbtrail.Art LIST, where each line of LIST is an SVG file, a tab, and the picture to write.");
    return 2;
}

var failed = 0;
Parallel.ForEach(File.ReadAllLines(list).Where(line => line.Length > 0), line =>
{
    if (line.Split('\t') is not [var svg, var picture])
    {
        Console.Error.WriteLine($"{list}: '{line}' is not an SVG file and a picture's file, apart by a tab.");
        Interlocked.Increment(ref failed);
        return;
    }
    try
    {
        Write(svg, picture);
    }
    catch (Exception failure)
    {
        Console.Error.WriteLine($"{svg}: {failure.Message}");
        Interlocked.Increment(ref failed);
    }
});
return failed == 0 ? 0 : 1;

// Written beside its place and renamed over it, so that an interrupted build leaves no half a picture. Projects that ship the
// art share its pictures and may be built at once, so each run writes a file of its own before the rename.
// A figure's drawing is cut into parts when it is read, and never drawn whole, so its parts are recorded instead.
static void Write(string svg, string picture)
{
    Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(picture))!);
    var written = $"{picture}.{Environment.ProcessId}.new";
    using (var file = File.Create(written))
    {
        if (Path.GetFileName(svg) == FigureRecording.DrawingFile)
        {
            FigureRecording.Write(svg, file);
        }
        else
        {
            using var drawing = SvgRecording.Record(svg);
            using var data = drawing.Serialize();
            data.SaveTo(file);
        }
    }
    File.Move(written, picture, overwrite: true);
}
