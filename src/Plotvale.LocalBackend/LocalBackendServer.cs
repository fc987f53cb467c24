using System.Net;
using System.Net.WebSockets;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Plotvale.LocalBackend.Endpoints;
using Plotvale.LocalBackend.Faults;
using Plotvale.LocalBackend.Hosting;
using Plotvale.LocalBackend.Push;
using Plotvale.LocalBackend.Storage.Progression;
using Plotvale.LocalBackend.Security;
using Plotvale.LocalBackend.Storage;
using Plotvale.LocalBackend.Storage.Accounts;
using Plotvale.LocalBackend.Storage.Auctions;
using Plotvale.LocalBackend.Storage.Economy;
using Plotvale.LocalBackend.Storage.Holdings;
using Plotvale.LocalBackend.Storage.Players;
using Plotvale.LocalBackend.Storage.Upgrades;

namespace Plotvale.LocalBackend;

/// <summary>
/// The local stand-in for every server the client talks to (balancer, game backend and its web socket,
/// account service, keys server, geolocation, pictures), on one loopback host. Not the real game server.
/// </summary>
public sealed class LocalBackendServer : IAsyncDisposable
{
    private readonly WebApplication _app;
    private readonly Database _database;
    private readonly SocketHub _sockets;
    private readonly Addresses _addresses;
    private readonly TimeProvider _clock;
    private IDisposable? _seededIds;
    private int _stopped;

    /// <summary>How long stopping waits for requests under way before it cuts them.</summary>
    public static readonly TimeSpan ShutdownTimeout = TimeSpan.FromSeconds(2);

    private LocalBackendServer(WebApplication app, Database database, SocketHub sockets, Addresses addresses, FaultControl faults, RequestJournal requests,
        TimeProvider clock)
    {
        Requests = requests;
        _clock = clock;
        _app = app;
        _database = database;
        _sockets = sockets;
        _addresses = addresses;
        Faults = faults;
    }

    /// <summary>"http://127.0.0.1:{port}", no trailing slash.</summary>
    public string BaseAddress => _addresses.Base;

    public int Port => new Uri(_addresses.Base).Port;

    /// <summary>The client's BalancerURL: the initial configuration is "{BalancerUrl}/config/initial?...".</summary>
    public string BalancerUrl => _addresses.Balancer;

    /// <summary>The backend base address handed out as "baseApiUrl".</summary>
    public string GameUrl => _addresses.Game;

    /// <summary>The account service handed out as "baseZrkApiUrl".</summary>
    public string AccountsUrl => _addresses.Accounts;

    /// <summary>The keys server handed out as "baseKeysUrl".</summary>
    public string KeysUrl => _addresses.Keys;

    /// <summary>The IP-geolocation endpoint (GET of the address itself).</summary>
    public string GeolocationUrl => _addresses.Geolocation;

    public string PicturesUrl => _addresses.Pictures;

    /// <summary>The download address of sponsor video 0 or 1 (the client's SponsorVideo0Url and SponsorVideo1Url).</summary>
    public string SponsorVideoUrl(int index) => _addresses.Media + MediaEndpoints.SponsorVideoPath(index);

    /// <summary>The game configuration's WEB_SOCKET_URL; the client appends "?token=".</summary>
    public string WebSocketUrl => _addresses.WebSocket;

    /// <summary>Faults on purpose, for tests.</summary>
    public FaultControl Faults { get; }

    /// <summary>Every request received, in arrival order: method, path and redacted query, never the body.</summary>
    public RequestJournal Requests { get; }

    /// <summary>Number of open web sockets.</summary>
    public int OpenSockets => _sockets.OpenCount;

    public static async Task<LocalBackendServer> StartAsync(LocalBackendOptions? options = null, CancellationToken cancellation = default)
    {
        options ??= new LocalBackendOptions();
        if (options.MaxBodyBytes < 1)
            throw new ArgumentException("MaxBodyBytes must be positive.", nameof(options));
        if (options.TokenLifetime <= TimeSpan.Zero)
            throw new ArgumentException("TokenLifetime must be positive.", nameof(options));

        var seededIds = options.IdSeed is { } seed ? Ids.Seed(seed) : null;
        var database = new Database(options.DatabasePath, [new AccountTables(), new PlayerTables(), new PlayerExtraTables(), new HoldingsTables(), new UpgradeTables(), new EconomyTables(), new AuctionTables(), new ProgressionTables(), new Storage.Bundles.BundleTables(), new Storage.RandomEvents.RandomEventTables()]);
        try
        {
            var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions
            {
                ApplicationName = typeof(LocalBackendServer).Assembly.GetName().Name,
                ContentRootPath = AppContext.BaseDirectory,
            });
            ConfigureLogging(builder.Logging, options);
            builder.Services.AddSingleton<IHostLifetime, OwnerLifetime>();
            // Open connections get this long to finish when the owner stops the server.
            builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = ShutdownTimeout);
            builder.WebHost.UseKestrel(kestrel =>
            {
                kestrel.Listen(IPAddress.Loopback, options.Port);
                // The JSON reader caps bodies at MaxBodyBytes and answers 413 itself; Kestrel's own limit sits a
                // little above so it only stops bodies nobody reads, instead of cutting the connection first.
                kestrel.Limits.MaxRequestBodySize = options.MaxBodyBytes + 64 * 1024;
                kestrel.AddServerHeader = false;
            });

            var app = builder.Build();
            var addresses = new Addresses();
            var sockets = new SocketHub();
            var faults = new FaultControl(sockets);
            var clock = options.TimeProvider;
            var tokens = new TokenService(clock, options.TokenLifetime);
            var authenticator = new Authenticator(database, tokens, options.BasicCredential);
            if (string.IsNullOrEmpty(options.BasicCredential))
                app.Logger.LogWarning("No Basic fallback credential is set ({Variable}); requests before sign-in will get 401.", LocalBackendOptions.BasicCredentialVariable);

            var journal = new RequestJournal();
            app.UseMiddleware<RequestLogging>(journal);
            app.UseMiddleware<BodySizeGuard>(options.MaxBodyBytes);
            app.UseMiddleware<FaultMiddleware>(faults);
            app.UseWebSockets(new WebSocketOptions { KeepAliveInterval = TimeSpan.FromSeconds(30) });

            BalancerEndpoints.Map(app, options, addresses);
            var identityTokens = new IdentityTokens(clock);
            new AccountServiceEndpoints(database, authenticator, tokens, new SignInThrottle(clock), clock, identityTokens).Map(app);
            new SignInPageEndpoints(identityTokens, clock).Map(app);
            KeysEndpoints.Map(app);
            GeolocationEndpoints.Map(app, options);
            PictureEndpoints.Map(app);
            MediaEndpoints.Map(app);

            var game = app.MapGroup(RolePaths.Game);
            game.AddEndpointFilterFactory((_, next) => AuthFilters.RequireToken(authenticator, next));
            game.AddEndpointFilter(new MarketClock(database, sockets, clock, new GameRules(options, addresses)).SettleFirstAsync);
            var progression = new ProgressionEndpoints(database, sockets, clock, new GameRules(options, addresses));
            progression.Map(game);
            var beforeSignIn = app.MapGroup(RolePaths.Game);
            beforeSignIn.AddEndpointFilterFactory((_, next) => AuthFilters.RequireTokenOrFallback(authenticator, next));
            // The configuration holds no player data; the client may read it before it holds a token.
            GameConfigEndpoints.Map(beforeSignIn, options, addresses);
            var rules = new GameRules(options, addresses);
            new PlayerEndpoints(database, tokens, sockets, clock, options.StartingHoldings, rules).Map(game, beforeSignIn);
            CatalogueEndpoints.Map(game);
            var holdings = new HoldingsCalls(database, clock);
            new PropertyEndpoints(holdings, rules).Map(game);
            new BranchEndpoints(holdings, rules).Map(game);
            new UpgradeEndpoints(database, rules, clock).Map(game);
            new EconomyEndpoints(database, rules, clock).Map(game);
            new CurrencyEndpoints(database, clock).Map(game);
            new BundleEndpoints(database, clock).Map(game);
            new VehicleEndpoints(database, clock).Map(game);
            new RandomEventEndpoints(database, clock, rules, options.RandomEventDraws).Map(game);
            new PlayerAccountEndpoints(database, authenticator, options, addresses, clock) { Progression = progression }.Map(game);
            new RankingEndpoints(database, identityTokens).Map(game);
            new AuctionEndpoints(holdings).Map(game);
            new OfferEndpoints(holdings).Map(game);

            var socketEndpoint = new WebSocketEndpoint(authenticator, database, sockets, faults);
            app.Map(RolePaths.WebSocket, socketEndpoint.HandleAsync);
            if (options.ExposeFaultControl)
                FaultEndpoints.Map(app, faults);

            // Sockets end their receive loops only when closed; close them so stopping does not hang.
            app.Lifetime.ApplicationStopping.Register(() =>
                sockets.CloseAllAsync(WebSocketCloseStatus.EndpointUnavailable, "Server stopping").GetAwaiter().GetResult());

            await app.StartAsync(cancellation);
            var bound = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
            addresses.Bind(bound);
            return new LocalBackendServer(app, database, sockets, addresses, faults, journal, clock) { _seededIds = seededIds };
        }
        catch
        {
            seededIds?.Dispose();
            database.Dispose();
            throw;
        }
    }

    /// <summary>Pushes {key, message} to every open socket of the player; <paramref name="messageJson"/> is the payload's JSON text. Answers how many sockets got it.</summary>
    public Task<int> PushAsync(string userId, string key, string messageJson, CancellationToken cancellation = default)
    {
        ArgumentException.ThrowIfNullOrEmpty(userId);
        ArgumentException.ThrowIfNullOrEmpty(key);
        ArgumentNullException.ThrowIfNull(messageJson);
        return _sockets.PushAsync(userId, key, messageJson, cancellation);
    }

    /// <summary>Pushes the player's current record under the key "user".</summary>
    public async Task<int> PushUserAsync(string userId, CancellationToken cancellation = default)
    {
        var dto = PlayerViews.Own(_database, userId, rules: null) ?? throw new ArgumentException("No such player.", nameof(userId));
        var json = JsonSerializer.Serialize(dto, JsonDefaults.Options);
        return await _sockets.PushAsync(userId, "user", json, cancellation);
    }

    /// <summary>
    /// Lets the player rent a property (for tools and tests, until the property resources hold it): its
    /// category, level and hourly income are what upgrades and truck income work from.
    /// </summary>
    public Task GrantPropertyAsync(string playerId, string propertyId, string categoryId, int level = 1, double hourlyIncome = 0) =>
        GrantAsync(new UpgradeTarget { Kind = UpgradeTarget.Property, Id = propertyId, PlayerId = playerId, CategoryId = categoryId, Level = level, HourlyIncome = hourlyIncome });

    /// <summary>Gives the player a finished branch (for tools and tests, until the branch resources hold it).</summary>
    public Task GrantBranchAsync(string playerId, string branchId, int level = 1, double totalAdminCap = 10) =>
        GrantAsync(new UpgradeTarget { Kind = UpgradeTarget.Branch, Id = branchId, PlayerId = playerId, Level = level, TotalAdminCap = totalAdminCap });

    /// <summary>Sets the player's soft currency (for tools and tests).</summary>
    public Task SetSoftCurrencyAsync(string playerId, double amount) => ChangePlayerAsync(playerId, player => player.SoftCurrency = amount);

    /// <summary>Sets the player's hard currency (for tools and tests).</summary>
    public Task SetHardCurrencyAsync(string playerId, double amount) => ChangePlayerAsync(playerId, player => player.HardCurrency = amount);

    private Task ChangePlayerAsync(string playerId, Action<PlayerRecord> change)
    {
        ArgumentException.ThrowIfNullOrEmpty(playerId);
        return _database.WriteAsync((connection, transaction) =>
        {
            var player = PlayerRepository.FindById(connection, transaction, playerId) ?? throw new ArgumentException("No such player.", nameof(playerId));
            change(player);
            PlayerRepository.Update(connection, transaction, player);
            return true;
        });
    }

    /// <summary>The level, hourly income and admin capacity upgrades have given a property or branch; null when unknown.</summary>
    public (int Level, double HourlyIncome, double TotalAdminCap)? GetHolding(string kind, string id) =>
        _database.Read(connection => UpgradeStore.FindTarget(connection, null, kind, id)) is { } target
            ? (target.Level, target.HourlyIncome, target.TotalAdminCap)
            : null;

    /// <summary>The ids of a category's property items of one level, in catalogue order.</summary>
    public IReadOnlyList<string> PropertyItemIds(string categoryId, int level) =>
        World.UpgradeItems.PropertyItems.Where(i => i.CategoryId == categoryId && i.Level == level).Select(i => i.Id).ToList();

    /// <summary>
    /// Ends an auction with the player as its best bidder and leaves it unseen in the player's record (for
    /// tools and tests, until the auction resources hold it). Answers the auction's id.
    /// </summary>
    public Task<string> GrantAuctionWonAsync(string playerId, double bid = 12_500, string? propertyId = null) =>
        EndAuctionAsync(playerId, won: true, bid, propertyId);

    /// <summary>Ends an auction of one of the player's properties, sold to another player, and leaves it unseen in the player's record.</summary>
    public Task<string> GrantPropertySoldAsync(string playerId, double bid = 12_500, string? propertyId = null) =>
        EndAuctionAsync(playerId, won: false, bid, propertyId);

    // With a stored property the result windows have its name, picture and value to show.
    private Task<string> EndAuctionAsync(string playerId, bool won, double bid, string? propertyId)
    {
        ArgumentException.ThrowIfNullOrEmpty(playerId);
        return _database.WriteAsync((connection, transaction) =>
        {
            var player = PlayerRepository.FindById(connection, transaction, playerId) ?? throw new ArgumentException("No such player.", nameof(playerId));
            var other = Ids.NewId();
            var property = propertyId is null ? null
                : HoldingsRepository.Property(connection, transaction, propertyId) ?? throw new ArgumentException("No such property.", nameof(propertyId));
            var auction = new AuctionRecord
            {
                Id = Ids.NewId(),
                OwnerId = won ? other : playerId,
                PropertyId = property?.Id ?? Ids.NewId(),
                Category = property?.CategoryId ?? "restaurant",
                InitialValue = bid * 0.8,
                BestBidderId = won ? playerId : other,
                BestBid = bid,
                BidsCount = 3,
                State = AuctionRecord.Finished,
                // Ended now on the server's own clock, so a test's manual clock sees it as just finished.
                Expiration = _clock.GetUtcNow(),
            };
            AuctionStore.Insert(connection, transaction, auction);
            if (won)
                (player.LastAuctionWon, player.LastAuctionWonSeen) = (auction.Id, false);
            else
                (player.LastAuctionFinished, player.LastAuctionFinishedSeen) = (auction.Id, false);
            PlayerRepository.Update(connection, transaction, player);
            return auction.Id;
        });
    }

    private Task GrantAsync(UpgradeTarget target)
    {
        ArgumentException.ThrowIfNullOrEmpty(target.PlayerId);
        ArgumentException.ThrowIfNullOrEmpty(target.Id);
        return _database.WriteAsync((connection, transaction) =>
        {
            if (PlayerRepository.FindById(connection, transaction, target.PlayerId) is null)
                throw new ArgumentException("No such player.", nameof(target));
            UpgradeStore.SaveTarget(connection, transaction, target);
            return true;
        });
    }

    public async Task StopAsync(CancellationToken cancellation = default)
    {
        if (Interlocked.Exchange(ref _stopped, 1) == 1)
            return;
        await _app.StopAsync(cancellation);
        await _app.DisposeAsync();
        _database.Dispose();
        _seededIds?.Dispose();
    }

    public async ValueTask DisposeAsync() => await StopAsync();

    private static void ConfigureLogging(ILoggingBuilder logging, LocalBackendOptions options)
    {
        logging.ClearProviders();
        // The framework's own request lines carry full URLs, socket tokens included: keep them out.
        logging.AddFilter("Microsoft", LogLevel.Warning);
        logging.AddFilter("Microsoft.AspNetCore.Hosting.Diagnostics", LogLevel.None);
        if (options.LogToConsole)
            logging.AddSimpleConsole(console => console.SingleLine = true);
    }
}
