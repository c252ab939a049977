using Bistro.Server;

if (args is ["admin", .. var rest]) return AdminCommand.Run(rest);
var configuration = ServerConfiguration.Build(args);
var (options, errors) = ServerConfiguration.Read(configuration, args);
if (errors.Count > 0)
{
    foreach (var error in errors) Console.Error.WriteLine(error);
    Console.Error.WriteLine(ServerConfiguration.Usage);
    return 2;
}
var app = GameServerHost.Build(options, configuration: configuration);
Console.WriteLine($"Game server on {options.Url}, storage: {(options.Postgres != null ? "PostgreSQL" : "SQLite in " + options.DataFolder)}");
app.Run();
return 0;
