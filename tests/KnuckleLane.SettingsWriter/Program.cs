using System.Globalization;
using KnuckleLane.Engine;

// A separate process for the settings store's durability test:
//   write DIR COUNT   writes the keys of WrittenKeys one by one, printing each index once its write has returned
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
    default:
        Console.Error.WriteLine("usage: KnuckleLane.SettingsWriter write DIR COUNT");
        return 2;
}
