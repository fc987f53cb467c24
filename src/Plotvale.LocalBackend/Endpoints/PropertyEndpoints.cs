/*
 * Serves the HTTP routes for looking up, buying, renting, repairing, moving and financing
 * properties, and for paying off the player's credits. Map binds the routes; handlers that change
 * something run inside ChangeAsync, which hands them a connection, a transaction and the calling
 * player, while lookups go through Read. A changing handler checks its refusals first, then
 * charges the player, and only then alters and stores the property, so the order of these steps
 * matters. Helpers such as Rented, LevelRefusal and Charge return null to mean "go on" and a ready
 * result to mean "stop and answer this". The time is taken once per change, so that costs, branch
 * choice and stored dates agree.
 */
using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Data.Sqlite;
using Plotvale.LocalBackend.Dto.Holdings;
using Plotvale.LocalBackend.Storage.Upgrades;
using Plotvale.LocalBackend.Dto;
using Plotvale.LocalBackend.Hosting;
using Plotvale.LocalBackend.Storage;
using Plotvale.LocalBackend.Storage.Auctions;
using Plotvale.LocalBackend.Storage.Holdings;
using Plotvale.LocalBackend.Storage.Players;
using Plotvale.LocalBackend.World;
using static Plotvale.LocalBackend.Endpoints.HoldingsCalls;

namespace Plotvale.LocalBackend.Endpoints;

/// <summary>
/// The property resource: places appear from the world generator when first looked at; renting and
/// buying charge their value, repairs their repair cost, credits follow the credit model.
/// </summary>
internal sealed class PropertyEndpoints(HoldingsCalls calls, GameRules rules)
{
    /// <summary>No finished branch of the player has the capacity the property requires.</summary>
    public const string NoCapacity = "Not enough management capacity";

    // Query keys of the list request and the columns they filter; nothing else reaches the SQL.
    private static readonly (string Key, string Column)[] Filters =
    [
        ("renter", "renter"), ("owner", "owner"), ("category", "category_id"),
        ("branchRenter", "branch_renter"), ("branchOwner", "branch_owner"), ("wallet", "wallet"),
    ];

    /// <summary>
    /// The literal routes "find" and "repairAll" win over "{id}" because routing ranks literal
    /// segments above parameters, not because they are mapped first. A property whose id was one of
    /// those words could therefore not be fetched by id.
    /// </summary>
    public void Map(IEndpointRouteBuilder game)
    {
        // The cast to Delegate matters for handlers that take only an HttpContext and return a
        // Task: without it they would bind to the RequestDelegate overload, which awaits the task
        // and drops the IResult, leaving an empty response. List and RepairAllCost return a plain
        // IResult, so they do not fit that overload and need no cast.
        game.MapGet("/properties/find", (Delegate)Find);
        game.MapGet("/properties/repairAll", RepairAllCost);
        game.MapPost("/properties/repairAll", (Delegate)RepairAllAsync);
        game.MapGet("/properties", List);
        game.MapGet("/properties/{id}", ById);
        game.MapPost("/properties/{id}/buy", (HttpContext c, string id) => AcquireAsync(c, id, buying: true));
        game.MapPost("/properties/{id}/rent", (HttpContext c, string id) => AcquireAsync(c, id, buying: false));
        game.MapPost("/properties/{id}/repair", RepairAsync);
        game.MapPost("/properties/{id}/set-future-rent-conditions", SetRentConditionsAsync);
        game.MapPost("/properties/{id}/transfer", TransferAsync);
        game.MapPost("/properties/{id}/credits/take", TakeCreditAsync);
        game.MapPost("/properties/{id}/credits/cancel", CancelCreditAsync);
        game.MapPost("/users/credits", (Delegate)PayCreditsAsync);
    }

    /// <summary>
    /// A GET that writes: the places around the point are stored on the way, so that a later buy or
    /// rent can find them by id. Storing and reading back share one transaction; the auctions and
    /// tokens are added in a separate read once it has ended.
    /// </summary>
    private async Task<IResult> Find(HttpContext context)
    {
        if (!TryCoordinate(context, "latitude", 90, out var latitude) || !TryCoordinate(context, "longitude", 180, out var longitude))
            return Bad("latitude and longitude must be numbers on Earth");
        var places = WorldGenerator.Around(latitude, longitude);
        var now = calls.Now;
        var stored = await calls.WriteAsync((connection, transaction) =>
        {
            foreach (var place in places)
                HoldingsRepository.Properties.InsertIfNew(connection, transaction, FromPlace(place, now));
            // Reads the rows back instead of answering with the generated places, because a place
            // seen before may by now have an owner, a tenant or another repair date.
            var found = places.Select(p => HoldingsRepository.Property(connection, transaction, p.Id)!).ToList();
            // Places the generator does not make, such as the start properties of new players, are found where they stand.
            var (south, north, west, east) = WorldGenerator.Bounds(latitude, longitude);
            var generated = found.Select(p => p.Id).ToHashSet(StringComparer.Ordinal);
            // The box is half-open: a property exactly on the south or west edge belongs to it,
            // one on the north or east edge does not, so boxes that share an edge do not both
            // return it. Generated places also lie in the box and are filtered out by id to avoid
            // listing them twice.
            var placed = HoldingsRepository.Properties.FindMany(connection, transaction,
                    "latitude >= $south AND latitude < $north AND longitude >= $west AND longitude < $east ORDER BY rowid;",
                    ("$south", south), ("$north", north), ("$west", west), ("$east", east))
                .Where(p => !generated.Contains(p.Id)).ToList();
            // The map clusters places a few metres apart; an untaken generated place crowding a placed one
            // would fold a new player's start property into a cluster, so the placed one keeps its spot.
            found.RemoveAll(g => g.Renter is null && g.Owner is null && placed.Any(p => Crowds(g, p)));
            // Removal above touches only this answer, not the stored rows, and spares generated
            // places that have an owner or a tenant. Placed properties are appended afterwards and
            // so are not themselves thinned out.
            found.AddRange(placed);
            return found;
        });
        return Json(new FindAnswer(false, WithAuctions(stored.Select(p => PropertyAnswer.From(p, now, null)).ToList())));
    }

    // Wider than the map's cluster reach of 0.0001 degrees.
    private const double CrowdDegrees = 0.0002;

    /// <summary>
    /// Both axes must be closer than the limit, which makes this a square in degrees and not a
    /// distance in metres. Offsets of 0.0001 and 0.00015 crowd; 0.0001 and 0.0003 do not.
    /// </summary>
    private static bool Crowds(PropertyRecord a, PropertyRecord b) =>
        Math.Abs(a.Latitude - b.Latitude) < CrowdDegrees && Math.Abs(a.Longitude - b.Longitude) < CrowdDegrees;

    /// <summary>
    /// Combines the given filters with AND. For example owner=a and category=b give "owner = $owner
    /// AND category_id = $category ORDER BY rowid;", with a and b passed as parameters.
    /// </summary>
    private IResult List(HttpContext context)
    {
        var conditions = new List<string>();
        var parameters = new List<(string, object?)>();
        foreach (var (key, column) in Filters)
        {
            if (!context.Request.Query.TryGetValue(key, out var value))
                continue;
            if (column == "wallet")
                return Answer(context, []); // no property of this world sits in a wallet
            // Only the column name from the fixed table and the key are written into the SQL text;
            // the caller's value travels as a parameter. New filters should keep to that split.
            conditions.Add($"{column} = ${key}");
            // A key given twice is joined by a comma, so owner=a and owner=b look for the single
            // owner "a,b" and not for either of them.
            parameters.Add(("$" + key, value.ToString()));
        }
        // Without this the condition text would be empty; a request must narrow the list by at
        // least one known key, and unknown keys do not count.
        if (conditions.Count == 0)
            return Bad("Name a renter, owner, category, branchRenter, branchOwner or wallet");
        var found = calls.Read(c => HoldingsRepository.Properties.FindMany(c, null, string.Join(" AND ", conditions) + " ORDER BY rowid;", [.. parameters]));
        return Answer(context, found);
    }

    private IResult ById(HttpContext context, string id)
    {
        var property = calls.Read(c => HoldingsRepository.Property(c, null, id));
        return property is null ? NotFound("Property") : Answer(context, property);
    }

    /// <summary>
    /// The buying flag matters only when someone else owns the place: buying is then refused, and
    /// renting needs the owner's offer. On a free place, or one the player already owns but nobody
    /// rents, both routes run the same steps, charge the same value and leave the player as owner
    /// and tenant.
    /// </summary>
    private Task<IResult> AcquireAsync(HttpContext context, string id, bool buying) =>
        calls.ChangeAsync(context, (connection, transaction, player) =>
        {
            var property = HoldingsRepository.Property(connection, transaction, id);
            if (property is null)
                return NotFound("Property");
            if (property.Renter is not null)
                return Conflict("The property is already rented");
            var othersOwn = property.Owner is not null && property.Owner != player.Id;
            if (buying && othersOwn)
                return Conflict("The property is not for sale");
            if (!buying && othersOwn && !property.IsAvailableToRent)
                return Conflict("The property is not offered for rent");
            if (LevelRefusal(property, player) is { } refused)
                return refused;
            var now = calls.Now;
            // Only asks whether a branch has room; Assign makes the choice later. Asking before
            // Charge means a player without capacity is turned away before any payment.
            if (BranchTotals.PickFor(connection, transaction, player.Id, property.RentedAdminCap, now) is null)
                return Conflict(NoCapacity);
            if (Charge(player, property.Value) is { } poor)
                return poor;

            if (othersOwn)
            {
                // A tenant of someone else's place works on the terms the owner set for new tenants.
                property.RoyaltyRenter = property.FutureRoyaltyRenter;
                // The two shares add up to 1: with a future renter share of 0.7 the tenant gets
                // 0.7 and the owner 0.3. They are copied at this moment, so later changes to the
                // owner's offer leave a running tenancy as it is.
                property.RoyaltyOwner = 1 - property.FutureRoyaltyRenter;
            }
            else
            {
                property.Owner = player.Id;
            }
            property.Renter = player.Id;
            // Must come after Owner is set, since Assign compares it with the player to decide
            // whether the owner's branch changes too.
            Assign(connection, transaction, property, player, now);
            property.LastRepair = now;
            HoldingsRepository.Properties.Update(connection, transaction, property);
            return Json(PropertyAnswer.From(property, now, null));
        });

    private Task<IResult> RepairAsync(HttpContext context, string id) =>
        calls.ChangeAsync(context, (connection, transaction, player) =>
        {
            if (Rented(connection, transaction, id, player, out var property) is { } refused)
                return refused;
            var now = calls.Now;
            // The cost is computed from the old LastRepair, so it has to be charged before that
            // date is moved. Using the same time for both leaves no gap between what was paid for
            // and what counts as repaired. Rented returned null, so property is set here.
            if (Charge(player, property!.RepairCost(now)) is { } poor)
                return poor;
            property.LastRepair = now;
            HoldingsRepository.Properties.Update(connection, transaction, property);
            return Json(PropertyAnswer.From(property, now, null));
        });

    /// <summary>
    /// Only quotes the summed repair cost and changes nothing. The hard-currency surcharge that
    /// RepairAllAsync adds is not part of this figure, and the sum may differ from the later charge
    /// because it is worked out anew at that time.
    /// </summary>
    private IResult RepairAllCost(HttpContext context) =>
        calls.Read(connection =>
        {
            var player = calls.Caller(connection, null, context);
            if (player is null)
                return NoPlayer();
            var now = calls.Now;
            return Json(new CostAnswer(HoldingsRepository.PropertiesRentedBy(connection, null, player.Id).Sum(p => p.RepairCost(now))));
        });

    private Task<IResult> RepairAllAsync(HttpContext context) =>
        calls.ChangeAsync(context, (connection, transaction, player) =>
        {
            var now = calls.Now;
            var rented = HoldingsRepository.PropertiesRentedBy(connection, transaction, player.Id);
            // All or nothing: the whole sum is charged in one go, and no property is repaired if
            // the player cannot pay it. With nothing rented the sum is 0, yet the surcharge is
            // still passed to Charge.
            var cost = rented.Sum(p => p.RepairCost(now));
            // The client takes the repair-all surcharge on every success, so the backend does too.
            if (Charge(player, cost, rules.RepairAllHardCurrency) is { } poor)
                return poor;
            foreach (var property in rented)
            {
                property.LastRepair = now;
                HoldingsRepository.Properties.Update(connection, transaction, property);
            }
            return Json(new RepairAllAnswer(rented.Count, rented.Select(p => p.Id).ToArray(), cost));
        });

    private async Task<IResult> SetRentConditionsAsync(HttpContext context, string id)
    {
        var body = await JsonBody.ReadAsync(context);
        if (body.Error is not null)
            return body.Error;
        // Both fields are required, and a share of exactly 0 or 1 is accepted. The body is checked
        // before ChangeAsync, so a malformed request never starts a change.
        if (body.Number("futureRoyaltyRenter") is not { } share || share is < 0 or > 1 || body.Bool("isAvailableToRent") is not { } available)
            return Bad("futureRoyaltyRenter must be a fraction and isAvailableToRent a boolean");
        return await calls.ChangeAsync(context, (connection, transaction, player) =>
        {
            var property = HoldingsRepository.Property(connection, transaction, id);
            if (property is null)
                return NotFound("Property");
            if (property.Owner != player.Id)
                return Forbidden("Only the owner sets the rent conditions");
            // Sets the terms for the next tenant only; RoyaltyRenter and RoyaltyOwner of a present
            // tenancy stay untouched until AcquireAsync copies this value.
            property.FutureRoyaltyRenter = share;
            property.IsAvailableToRent = available;
            HoldingsRepository.Properties.Update(connection, transaction, property);
            return Json(PropertyAnswer.From(property, calls.Now, null));
        });
    }

    private async Task<IResult> TransferAsync(HttpContext context, string id)
    {
        var body = await JsonBody.ReadAsync(context);
        if (body.Error is not null)
            return body.Error;
        if (body.String("branchId") is not { } branchId)
            return Bad("branchId is required");
        return await calls.ChangeAsync(context, (connection, transaction, player) =>
        {
            if (Rented(connection, transaction, id, player, out var property) is { } refused)
                return refused;
            var branch = HoldingsRepository.Branch(connection, transaction, branchId);
            if (branch is null)
                return NotFound("Branch");
            if (branch.Owner != player.Id)
                return Forbidden("The branch belongs to another player");
            var now = calls.Now;
            if (!branch.IsFinished(now))
                return Conflict("The branch is under construction");
            // A property that is already in the branch skips the capacity check, as the move adds
            // no load. Otherwise the room left must be at least the property's need: with a need
            // of 5, 5 left is enough and 4 is refused.
            if (property!.BranchRenter != branch.Id && BranchTotals.Of(connection, transaction, branch.Id).CapacityLeft(branch) < property.RentedAdminCap)
                return Conflict("The branch has not enough capacity left");
            property.BranchRenter = branch.Id;
            // The tenant may move the branch that manages the tenancy, but the owner's branch
            // follows only when tenant and owner are the same player.
            if (property.Owner == player.Id)
                property.BranchOwner = branch.Id;
            HoldingsRepository.Properties.Update(connection, transaction, property);
            return Json(PropertyAnswer.From(property, now, null));
        });
    }

    private Task<IResult> TakeCreditAsync(HttpContext context, string id) =>
        calls.ChangeAsync(context, (connection, transaction, player) =>
        {
            var property = HoldingsRepository.Property(connection, transaction, id);
            if (property is null)
                return NotFound("Property");
            // Stricter than renting: a place owned by someone else is refused even when it is
            // offered for rent, because taking a credit makes the player its owner.
            if (property.Renter is not null || (property.Owner is not null && property.Owner != player.Id))
                return Conflict("Only a free property can be financed");
            if (LevelRefusal(property, player) is { } refused)
                return refused;
            // Counts the credits already held, so with a limit of 3 a player holding 2 may take
            // one more and a player holding 3 may not.
            if (HoldingsRepository.CreditsOf(connection, transaction, player.Id).Count >= rules.MaxCreditsCount)
                return Bad("No more credits allowed");
            var now = calls.Now;
            if (BranchTotals.PickFor(connection, transaction, player.Id, property.RentedAdminCap, now) is null)
                return Conflict(NoCapacity);
            var credit = CreditTerms.For(property, player.Id, now, rules);
            // Only the first payment is taken now; the remaining dues are collected by
            // PayCreditsAsync.
            if (Charge(player, credit.FirstPaymentAmount) is { } poor)
                return poor;

            // Ownership passes at once, not when the credit is paid off, and it is set before
            // Assign so that both the renter's and the owner's branch are filled in.
            property.Owner = property.Renter = player.Id;
            property.HasActiveCredit = true;
            property.LastRepair = now;
            Assign(connection, transaction, property, player, now);
            HoldingsRepository.Properties.Update(connection, transaction, property);
            HoldingsRepository.Credits.InsertIfNew(connection, transaction, credit);
            return Json(CreditAnswer.From(credit));
        });

    private Task<IResult> CancelCreditAsync(HttpContext context, string id) =>
        calls.ChangeAsync(context, (connection, transaction, player) =>
        {
            // Searches only the caller's own credits, so a credit held by another player is
            // answered as not found.
            var credit = HoldingsRepository.CreditsOf(connection, transaction, player.Id).FirstOrDefault(c => c.PropertyId == id);
            if (credit is null)
                return NotFound("Credit");
            var price = CreditTerms.CancellationPrice(credit, rules);
            if (Charge(player, price) is { } poor)
                return poor;
            HoldingsRepository.DeleteCredit(connection, transaction, id);
            var property = HoldingsRepository.Property(connection, transaction, id)!;
            // HasActiveCredit repeats on the property whether a credit row exists, so the flag and
            // the row must change in the same transaction. Owner, tenant and branches stay as they
            // are after a cancellation.
            property.HasActiveCredit = false;
            HoldingsRepository.Properties.Update(connection, transaction, property);
            return Json(new CreditCancelAnswer(price, [CreditAnswer.From(credit)]));
        });

    // The dues fallen due since the last visit, oldest credit first, while the balance covers them; a credit
    // whose last due is paid is completed and its property is free of it.
    private Task<IResult> PayCreditsAsync(HttpContext context) =>
        calls.ChangeAsync(context, (connection, transaction, player) =>
        {
            var now = calls.Now;
            var paid = 0.0;
            var completed = new List<CreditAnswer>();
            foreach (var credit in HoldingsRepository.CreditsOf(connection, transaction, player.Id))
            {
                // Worked out once before the loop, which then counts it down while changing
                // PaidDues and LastPaymentDate.
                var owed = CreditTerms.DuesOwed(credit, now, rules);
                // Pays whole dues only. With a balance of 250, a due of 100 and 3 owed, two are
                // paid and 50 remains; the third stays unpaid, which is no error. The next credit
                // is still tried, and a due of 40 there would be covered by the remaining 50.
                while (owed > 0 && player.SoftCurrency >= credit.PeriodDueValue)
                {
                    player.SoftCurrency -= credit.PeriodDueValue;
                    paid += credit.PeriodDueValue;
                    credit.PaidDues++;
                    credit.LastPaymentDate = now;
                    owed--;
                }
                // An unfinished credit is written back and kept, even if nothing could be paid on
                // it.
                if (credit.PaidDues < rules.CreditDurationDays)
                {
                    HoldingsRepository.Credits.Update(connection, transaction, credit);
                    continue;
                }
                HoldingsRepository.DeleteCredit(connection, transaction, credit.PropertyId);
                // A credit whose property no longer exists is still completed; only the flag
                // update is skipped.
                if (HoldingsRepository.Property(connection, transaction, credit.PropertyId) is { } property)
                {
                    property.HasActiveCredit = false;
                    HoldingsRepository.Properties.Update(connection, transaction, property);
                }
                completed.Add(CreditAnswer.From(credit));
            }
            // The amount covers the dues paid on all the credits in this call, while the list
            // names only those that were finished by it.
            return Json(new CreditCancelAnswer(paid, [.. completed]));
        });

    // Helpers

    private IResult Answer(HttpContext context, PropertyRecord property) =>
        Json(WithUpgrades([PropertyAnswer.From(property, calls.Now, IsPopulated(context) ? Cards([property]) : null)])[0]);

    /// <summary>
    /// Owner and renter cards are looked up once for the whole list and shared by its answers;
    /// without "populate" in the query the cards stay null.
    /// </summary>
    private IResult Answer(HttpContext context, List<PropertyRecord> properties)
    {
        var cards = IsPopulated(context) ? Cards(properties) : null;
        var now = calls.Now;
        return Json(WithUpgrades(properties.Select(p => PropertyAnswer.From(p, now, cards)).ToList()));
    }

    /// <summary>The upgrades bought on each property, so a client that starts afresh sees what runs and what is done.</summary>
    private List<PropertyAnswer> WithUpgrades(List<PropertyAnswer> answers) =>
        calls.Read(connection =>
        {
            // Fills the given answers in place and returns the same list, so order and count are
            // kept and the single-property Answer can take element 0. Each property costs separate
            // lookups for upgrades, auction and token, which adds up on long lists.
            foreach (var answer in answers)
            {
                var upgrades = UpgradeStore.ForTarget(connection, null, UpgradeTarget.Property, answer.Id);
                answer.Upgrades = upgrades.Select(u => (object)new PropertyUpgradeDto(u.State, u.Id, u.ItemId, u.UserId, PlayerViews.Format(u.AppliedDate))).ToArray();
                answer.UpgradesInProgress = upgrades.Count(u => !u.IsFinished);
                answer.Auction = AuctionStore.RunningOn(connection, null, answer.Id)?.Id;
                answer.WithToken(PropertyTokens.Find(connection, null, answer.Id));
            }
            return answers;
        });

    /// <summary>The running auction of each property, so the windows know what is on sale.</summary>
    private List<PropertyAnswer> WithAuctions(List<PropertyAnswer> answers) =>
        calls.Read(connection =>
        {
            // The lighter counterpart of WithUpgrades for the map search: it sets the auction and
            // the token but leaves the upgrade fields alone.
            foreach (var answer in answers)
            {
                answer.Auction = AuctionStore.RunningOn(connection, null, answer.Id)?.Id;
                answer.WithToken(PropertyTokens.Find(connection, null, answer.Id));
            }
            return answers;
        });

    /// <summary>
    /// Tests only that the key is present and ignores its value, so "populate=false" asks for the
    /// cards as well.
    /// </summary>
    private static bool IsPopulated(HttpContext context) => context.Request.Query["populate"].Count > 0;

    private Dictionary<string, MiniUserCardDto> Cards(List<PropertyRecord> properties)
    {
        // OfType drops the nulls of places without owner or renter, and Distinct keeps a player
        // who appears several times from causing a duplicate key in the dictionary below. Ids with
        // no stored player are left out of the result.
        var ids = properties.SelectMany(p => new[] { p.Owner, p.Renter }).OfType<string>().Distinct().ToList();
        return calls.Read(connection => ids
            .Select(id => PlayerRepository.FindById(connection, null, id))
            .OfType<PlayerRecord>()
            .ToDictionary(p => p.Id, MiniUserCardDto.From));
    }

    /// <summary>
    /// Returns null when the player may go on. A level equal to the required one is enough, and a
    /// category missing from the catalogue sets no limit.
    /// </summary>
    private static IResult? LevelRefusal(PropertyRecord property, PlayerRecord player) =>
        CategoryCatalogue.Find(property.CategoryId) is { } category && player.Level < category.RequiredLevel
            ? Forbidden($"Level {category.RequiredLevel} is required")
            : null;

    /// <summary>
    /// Null means that the property exists and this player rents it, which is why callers may use
    /// the out value without a null check after that. Being the owner is not enough.
    /// </summary>
    private static IResult? Rented(SqliteConnection connection, SqliteTransaction transaction, string id, PlayerRecord player, out PropertyRecord? property)
    {
        property = HoldingsRepository.Property(connection, transaction, id);
        if (property is null)
            return NotFound("Property");
        return property.Renter == player.Id ? null : Forbidden("The property is not rented by this player");
    }

    /// <summary>
    /// Changes only the record in memory; the caller has to store it. It picks a branch by itself,
    /// so callers test PickFor beforehand, since a null pick would clear the branch. For a place
    /// owned by someone else, the owner's branch is left alone.
    /// </summary>
    private static void Assign(SqliteConnection connection, SqliteTransaction transaction, PropertyRecord property, PlayerRecord player, DateTimeOffset now)
    {
        var branch = BranchTotals.PickFor(connection, transaction, player.Id, property.RentedAdminCap, now);
        property.BranchRenter = branch?.Id;
        if (property.Owner == player.Id)
            property.BranchOwner = branch?.Id;
    }

    /// <summary>
    /// Owner and renter are not set, so a new place starts out free, with its repair date at the
    /// moment it was first stored.
    /// </summary>
    private static PropertyRecord FromPlace(GeneratedProperty place, DateTimeOffset now) => new()
    {
        Id = place.Id,
        CategoryId = place.CategoryId,
        Name = place.Name,
        Latitude = place.Latitude,
        Longitude = place.Longitude,
        Tier = place.Tier,
        Value = place.Value,
        HourlyIncome = place.HourlyIncome,
        RequestedAdminCap = place.RequestedAdminCap,
        LastRepair = now,
    };

    /// <summary>
    /// The invariant culture makes "52.5" read the same on any machine. A missing key becomes an
    /// empty string and fails to parse; NaN and infinity can parse but fail the range check, while
    /// the limits themselves, such as 90 and -90, are accepted.
    /// </summary>
    private static bool TryCoordinate(HttpContext context, string key, double limit, out double value) =>
        double.TryParse(context.Request.Query[key].ToString(), NumberStyles.Float, CultureInfo.InvariantCulture, out value)
        && Math.Abs(value) <= limit;
}
