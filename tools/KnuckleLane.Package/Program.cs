namespace KnuckleLane.Package;

/// <summary>
/// Makes one release archive: <c>KnuckleLane.Package RID PUBLISHED PACKAGING NUGET OUT</c>, where PUBLISHED is the
/// self-contained game published for RID, PACKAGING the authored packaging folder, NUGET the package folder the runtime
/// came from and OUT where the archive goes; prints the archive's path.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 5)
        {
            Console.Error.WriteLine("usage: KnuckleLane.Package RID PUBLISHED PACKAGING NUGET OUT");
            return 2;
        }
        var path = new ReleasePackage(args[0], args[1], args[2], args[3]).Write(args[4]);
        Console.Out.WriteLine(path);
        return 0;
    }
}
