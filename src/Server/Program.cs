using Bistro.Server;

var options = ServerOptions.Parse(args, Environment.GetEnvironmentVariable);
if (options.Error != null)
{
    Console.Error.WriteLine(options.Error);
    Console.Error.WriteLine(ServerOptions.Usage);
    return 2;
}
var app = GameServerHost.Build(options);
Console.WriteLine($"Game server on {options.Url}, storage: {(options.Postgres != null ? "PostgreSQL" : "SQLite in " + options.DataFolder)}");
app.Run();
return 0;
