using Bistro.Server;
using Microsoft.Extensions.Configuration;

return new ServerCommandLine().Invoke(args, Serve, AdminCommand.Set, Console.Out, Console.Error);

static int Serve(ServerOptions options, IConfiguration configuration)
{
    var app = GameServerHost.Build(options, configuration: configuration);
    Console.WriteLine($"Game server on {options.Url}, storage: {(options.Postgres != null ? "PostgreSQL" : "SQLite in " + options.DataFolder)}");
    app.Run();
    return 0;
}
