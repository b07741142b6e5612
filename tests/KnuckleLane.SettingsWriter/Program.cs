using System.Globalization;
using KnuckleLane.Engine;

// A separate process for the settings store's durability test and its write benchmark:
//   write DIR COUNT   writes the keys of WrittenKeys one by one, printing each index once its write has returned
//   bench DIR         times SettingsBenchmark.Writes writes in a scratch store under DIR
switch (args)
{
    case ["write", var dir, var count]:
        using (var runtime = new Runtime())
        using (var store = SettingsStore.Open(dir, runtime.Log))
        {
            for (var i = 0; i < int.Parse(count, CultureInfo.InvariantCulture); i++)
            {
                WrittenKeys.Write(store, i);
                Console.Out.WriteLine(i);
                Console.Out.Flush();
            }
        }
        return 0;
    case ["bench", var dir]:
        var elapsed = SettingsBenchmark.Run(dir);
        Console.Out.WriteLine(FormattableString.Invariant(
            $"{SettingsBenchmark.Writes} settings writes: {elapsed.TotalSeconds:0.000} s"));
        return 0;
    default:
        Console.Error.WriteLine("usage: KnuckleLane.SettingsWriter write DIR COUNT | bench DIR");
        return 2;
}
