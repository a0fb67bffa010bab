using DataGen;

// Writes the built-in game tables under assets/Data: `DataGen [assets folder]`.
string assets = args.Length > 0 ? args[0] : AssetsLocator.Find();
DataSet.WriteAll(Path.Combine(assets, "Data"));
Console.WriteLine($"tables written to {Path.Combine(assets, "Data")}");
return 0;
