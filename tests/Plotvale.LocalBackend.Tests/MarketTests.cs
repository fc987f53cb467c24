/*
 * Plays the auction and offer market over HTTP as one or two guests, against the places, bids and
 * offers the backend seeds. Each test starts its own backend, so no money, bid or holding passes
 * from one to another. Most follow one pattern: read the balance, send a request, check its
 * status, then read the balance again to see what was held, paid or left alone. Tests in which an
 * auction must end pass in a ManualClock, move it beyond the end and send another request, since
 * that request is what makes the settlement visible.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;

namespace Plotvale.LocalBackend.Tests;

/// <summary>The auction and offer market: seeded neighbours, bids that hold money, settlement on the server's clock.</summary>
public sealed class MarketTests
{
    /// <summary>
    /// The result starts with an ampersand, so the path it is appended to must already contain a
    /// question mark. The JSON is escaped because its quotes and braces have no place in a raw
    /// query.
    /// </summary>
    private static string Conditions(string json) => "&conditions=" + Uri.EscapeDataString(json);

    /// <summary>
    /// Returns the status instead of throwing on a refusal, which lets one helper serve both
    /// accepted and refused requests. An empty answer gives a default element, because parsing
    /// empty text would throw, and Clone detaches the result from its document.
    /// </summary>
    private static async Task<(JsonElement Body, HttpStatusCode Status)> SendAsync(TestBackend backend, HttpMethod method, string path, string token, string? json = null)
    {
        using var response = await backend.SendAsync(method, backend.Server.GameUrl + path, token, json);
        var text = await response.Content.ReadAsStringAsync();
        return (text.Length == 0 ? default : JsonDocument.Parse(text).RootElement.Clone(), response.StatusCode);
    }

    [Fact]
    public async Task A_new_player_outbids_a_neighbour_wins_the_short_auction_and_the_loser_is_refunded()
    {
        var clock = new ManualClock();
        await using var backend = await TestBackend.StartAsync(o => o.TimeProvider = clock);
        var token = await backend.CreateGuestAsync();
        var me = (await backend.GetJsonAsync(backend.Server.GameUrl + "/users/profile", token)).GetProperty("_id").GetString()!;

        // With count=true the answer is a bare number instead of a list. It must agree with the
        // length of the list read next.
        var (count, _) = await SendAsync(backend, HttpMethod.Get, "/auctions?count=true", token);
        Assert.Equal(3, count.GetInt32());
        var (list, _) = await SendAsync(backend, HttpMethod.Get, "/auctions?populate=owner&populate=renter&sort=expirationDate&limit=50&skip=0", token);
        var auctions = list.EnumerateArray().ToList();
        Assert.Equal(3, auctions.Count);
        // The list is sorted by expirationDate, so the first entry is the soonest to end. It has
        // no bids yet, which makes its initialValue the amount to meet.
        var soon = auctions[0];
        Assert.Equal(0, soon.GetProperty("bidsCount").GetInt32());
        Assert.Equal(JsonValueKind.Object, soon.GetProperty("property").GetProperty("owner").ValueKind); // populated card
        var id = soon.GetProperty("_id").GetString()!;
        var opening = soon.GetProperty("initialValue").GetDouble();

        // The tier and the sort filter the pages; unknown sorts and condition keys are refused.
        var tier = soon.GetProperty("property").GetProperty("tier").GetInt32();
        // A tier ten above the soonest auction's own matches none of the three, so a count of 0
        // shows that the filter was applied.
        var (tiered, _) = await SendAsync(backend, HttpMethod.Get, "/auctions?count=true" + Conditions($$"""{"tier":[{{tier + 10}}]}"""), token);
        Assert.Equal(0, tiered.GetInt32());
        Assert.Equal(HttpStatusCode.BadRequest, (await SendAsync(backend, HttpMethod.Get, "/auctions?sort=value", token)).Status);
        // The dummy x=1 is there because Conditions begins with an ampersand.
        Assert.Equal(HttpStatusCode.BadRequest, (await SendAsync(backend, HttpMethod.Get, "/auctions" + "?x=1" + Conditions("""{"owner":"x"}"""), token)).Status);

        var before = (await backend.GetJsonAsync(backend.Server.GameUrl + "/users/profile", token)).GetProperty("softCurrency").GetDouble();
        Assert.Equal(HttpStatusCode.BadRequest, (await SendAsync(backend, HttpMethod.Post, $"/auctions/{id}/bid", token, $$"""{"value": {{opening - 1}}, "isQuickBid": false}""")).Status);
        // Ten percent above the opening, rounded to two decimals like a money amount: an opening
        // of 1,000 gives a bid of 1,100.
        var bid = Math.Round(opening * 1.1, 2);
        // Formatted invariantly, because a culture with a decimal comma would turn the number into
        // invalid JSON.
        var (answer, status) = await SendAsync(backend, HttpMethod.Post, $"/auctions/{id}/bid", token, FormattableString.Invariant($$"""{"value": {{bid}}, "isQuickBid": true}"""));
        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal(me, answer.GetProperty("bestBid").GetProperty("user").GetString());
        var after = (await backend.GetJsonAsync(backend.Server.GameUrl + "/users/profile", token)).GetProperty("softCurrency").GetDouble();
        // The whole bid leaves the balance when it is placed, not when the auction is settled.
        Assert.Equal(before - bid, after, 2);

        // The auction ends on the server's clock; the next profile names it won and unseen, the property is ours.
        clock.Advance(TimeSpan.FromMinutes(4));
        // Four minutes are enough to pass the end of the soonest auction but not of the other two,
        // which the count of 2 at the end confirms. Reading the profile is the first request after
        // that end, so it must already show the win.
        var profile = await backend.GetJsonAsync(backend.Server.GameUrl + "/users/profile", token);
        Assert.Equal(id, profile.GetProperty("lastAuctionWon").GetString());
        Assert.False(profile.GetProperty("lastAuctionWonSeen").GetBoolean());
        var (won, _) = await SendAsync(backend, HttpMethod.Get, $"/auctions/{id}?populate=owner&populate=renter", token);
        Assert.Equal("Finished", won.GetProperty("state").GetString());
        Assert.Equal(me, won.GetProperty("property").GetProperty("renter").GetProperty("_id").GetString());
        // The amount is far above the winning bid, and the answer is Conflict rather than
        // BadRequest, so the finished state decides and not the value.
        Assert.Equal(HttpStatusCode.Conflict, (await SendAsync(backend, HttpMethod.Post, $"/auctions/{id}/bid", token, """{"value": 1e9}""")).Status);
        var (left, _) = await SendAsync(backend, HttpMethod.Get, "/auctions?count=true", token);
        Assert.Equal(2, left.GetInt32());
    }

    [Fact]
    public async Task Outbidding_refunds_the_beaten_bidder_and_a_bid_without_money_changes_nothing()
    {
        var clock = new ManualClock();
        await using var backend = await TestBackend.StartAsync(o => o.TimeProvider = clock);
        var token = await backend.CreateGuestAsync();
        // The leading minus sorts in descending order, which brings the auction with the seeded
        // neighbour bid to the front.
        var (list, _) = await SendAsync(backend, HttpMethod.Get, "/auctions?sort=-bidsCount&limit=1&skip=0", token);
        var contested = list[0];
        Assert.Equal(1, contested.GetProperty("bidsCount").GetInt32());
        var id = contested.GetProperty("_id").GetString()!;
        var best = contested.GetProperty("bestBid").GetProperty("value").GetDouble();

        // Equal to the best bid is not enough; more than the player holds is refused and takes nothing.
        Assert.Equal(HttpStatusCode.BadRequest, (await SendAsync(backend, HttpMethod.Post, $"/auctions/{id}/bid", token, FormattableString.Invariant($$"""{"value": {{best}}}"""))).Status);
        var soft = (await backend.GetJsonAsync(backend.Server.GameUrl + "/users/profile", token)).GetProperty("softCurrency").GetDouble();
        // The best bid plus the player's whole balance beats the current bid and exceeds the
        // balance at once, so lack of money is the reason left for the refusal. With 5,000 held
        // and a best bid of 1,200 this sends 6,200.
        Assert.Equal(HttpStatusCode.BadRequest, (await SendAsync(backend, HttpMethod.Post, $"/auctions/{id}/bid", token, FormattableString.Invariant($$"""{"value": {{soft + best}}}"""))).Status);
        Assert.Equal(soft, (await backend.GetJsonAsync(backend.Server.GameUrl + "/users/profile", token)).GetProperty("softCurrency").GetDouble());

        // One above the best bid is enough to take the lead, and it adds to the seeded bid, so the
        // count goes from 1 to 2.
        var (raised, status) = await SendAsync(backend, HttpMethod.Post, $"/auctions/{id}/bid", token, FormattableString.Invariant($$"""{"value": {{best + 1}}}"""));
        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal(2, raised.GetProperty("bidsCount").GetInt32());
        // Taken from the list read before the raise, because bestBid names the player from then
        // on.
        var beaten = contested.GetProperty("bestBid").GetProperty("user").GetString()!;
        var (neighbour, _) = await SendAsync(backend, HttpMethod.Get, "/users/" + beaten, token);
        Assert.Equal(Plotvale.LocalBackend.World.MarketSeed.NeighbourSoftCurrency, neighbour.GetProperty("softCurrency").GetDouble()); // its seeded bid came back
    }

    [Fact]
    public async Task The_holder_accepts_a_neighbours_offer_and_no_one_else_can_list_or_answer_it()
    {
        // Started without a ManualClock, since nothing in this test depends on time passing.
        await using var backend = await TestBackend.StartAsync();
        var token = await backend.CreateGuestAsync();
        // The second guest plays the outsider, whose attempts to list, read or answer the offer
        // must be refused.
        var other = await backend.CreateGuestAsync(2.35, 48.85);
        var game = backend.Server.GameUrl;
        var me = (await backend.GetJsonAsync(game + "/users/profile", token)).GetProperty("_id").GetString()!;
        // Looks for a place with neither renter nor owner and a rentValue below 5,000, so that a
        // new guest can rent it. First throws if the world has none, which ends the test before
        // any market step.
        var start = (await backend.GetJsonAsync(game + "/properties/find?latitude=40.4168&longitude=-3.7038", token)).GetProperty("properties")
            .EnumerateArray().First(p => p.GetProperty("renter").ValueKind == JsonValueKind.Null && p.GetProperty("owner").ValueKind == JsonValueKind.Null
                                         && p.GetProperty("rentValue").GetInt32() < 5000);
        var propertyId = start.GetProperty("_id").GetString()!;
        Assert.Equal(HttpStatusCode.OK, (await SendAsync(backend, HttpMethod.Post, $"/properties/{propertyId}/rent", token)).Status);

        // The condition asks for pending offers in which this player stands on either side. Sent
        // with the other guest's token, the same text names somebody else and is answered with
        // Forbidden, not with an empty list.
        var mine = $$"""{"$or": [{"offerer": "{{me}}"}, {"offered": "{{me}}"}], "state": "Pending"}""";
        var listPath = "/offers?populate=offerer&populate=offered&populate=owner&populate=renter" + Conditions(mine);
        Assert.Equal(HttpStatusCode.Forbidden, (await SendAsync(backend, HttpMethod.Get, listPath, other)).Status);
        var (offers, _) = await SendAsync(backend, HttpMethod.Get, listPath, token);
        // One offer is expected although the test has sent none: a neighbour makes it on the place
        // the player has just rented. Renting therefore has to come before this read.
        var offer = Assert.Single(offers.EnumerateArray().ToList());
        Assert.Equal(me, offer.GetProperty("offered").GetProperty("_id").GetString());
        var offerId = offer.GetProperty("_id").GetString()!;
        var amount = offer.GetProperty("amount").GetDouble();

        Assert.Equal(HttpStatusCode.Forbidden, (await SendAsync(backend, HttpMethod.Get, $"/offers/{offerId}", other)).Status);
        Assert.Equal(HttpStatusCode.Forbidden, (await SendAsync(backend, HttpMethod.Post, $"/offers/{offerId}/Accept", other, "")).Status);
        // Read after the rent is paid, so the difference checked below is exactly the offer's
        // amount.
        var soft = (await backend.GetJsonAsync(game + "/users/profile", token)).GetProperty("softCurrency").GetDouble();
        Assert.Equal(HttpStatusCode.OK, (await SendAsync(backend, HttpMethod.Post, $"/offers/{offerId}/Accept", token, "")).Status);
        Assert.Equal(soft + amount, (await backend.GetJsonAsync(game + "/users/profile", token)).GetProperty("softCurrency").GetDouble());
        // The query opens with an empty pair, which the server has to tolerate. A settled offer
        // can still be read by its id, although it is no longer pending.
        var (settled, _) = await SendAsync(backend, HttpMethod.Get, $"/offers/{offerId}?&populate=offerer&populate=offered&populate=owner&populate=renter", token);
        Assert.Equal("Accepted", settled.GetProperty("state").GetString());
        // Accepting moves the place along with the money: the neighbour who made the offer is now
        // its renter.
        Assert.Equal(offer.GetProperty("offerer").GetProperty("_id").GetString(), settled.GetProperty("property").GetProperty("renter").GetProperty("_id").GetString());
        // The player is still the one entitled to answer, so the refusal is a Conflict over the
        // settled state and not Forbidden.
        Assert.Equal(HttpStatusCode.Conflict, (await SendAsync(backend, HttpMethod.Post, $"/offers/{offerId}/Reject", token, "")).Status);
        // Seeded once: the list is empty now and stays so.
        Assert.Empty((await SendAsync(backend, HttpMethod.Get, listPath, token)).Body.EnumerateArray());
    }

    [Fact]
    public async Task An_offer_holds_the_offerers_money_until_the_holder_rejects_it()
    {
        await using var backend = await TestBackend.StartAsync();
        var token = await backend.CreateGuestAsync();
        var game = backend.Server.GameUrl;
        var me = (await backend.GetJsonAsync(game + "/users/profile", token)).GetProperty("_id").GetString()!;
        // An auctioned place is used because it has a neighbour as renter. The populate parameters
        // turn that renter into an object whose _id can be read.
        var (list, _) = await SendAsync(backend, HttpMethod.Get, "/auctions?populate=owner&populate=renter&limit=1", token);
        var property = list[0].GetProperty("property");
        var holder = property.GetProperty("renter").GetProperty("_id").GetString()!;
        var propertyId = property.GetProperty("_id").GetString()!;

        // The body names the neighbour as offerer while the token belongs to the player, so the
        // offer is refused: the offerer must be whoever sends it.
        Assert.Equal(HttpStatusCode.Forbidden, (await SendAsync(backend, HttpMethod.Post, "/offers", token,
            $$"""{"offerer": "{{holder}}", "offered": "{{holder}}", "property": "{{propertyId}}", "amount": 10}""")).Status);
        var soft = (await backend.GetJsonAsync(game + "/users/profile", token)).GetProperty("softCurrency").GetDouble();
        var (sent, status) = await SendAsync(backend, HttpMethod.Post, "/offers?&populate=property&populate=offerer&populate=offered", token,
            $$"""{"offerer": "{{me}}", "offered": "{{holder}}", "property": "{{propertyId}}", "amount": 1500}""");
        Assert.Equal(HttpStatusCode.OK, status);
        // The 1,500 leave the balance when the offer is sent, before the holder has answered. This
        // is the sum that has to come back after the cancel.
        Assert.Equal(soft - 1500, (await backend.GetJsonAsync(game + "/users/profile", token)).GetProperty("softCurrency").GetDouble());
        // Filters by property instead of by player, and finds the offer just sent as the single
        // pending one.
        var (forProperty, _) = await SendAsync(backend, HttpMethod.Get, "/offers?populate=offerer&populate=offered" + Conditions($$"""{"property": "{{propertyId}}", "state": "Pending"}"""), token);
        Assert.Equal(sent.GetProperty("_id").GetString(), Assert.Single(forProperty.EnumerateArray().ToList()).GetProperty("_id").GetString());
        // The player cannot answer for the holder; cancelling it gives the money back.
        Assert.Equal(HttpStatusCode.Forbidden, (await SendAsync(backend, HttpMethod.Post, $"/offers/{sent.GetProperty("_id").GetString()}/Reject", token, "")).Status);
        // The two verbs belong to different sides: the offerer was refused Reject above but may
        // Cancel, which restores the balance exactly.
        Assert.Equal(HttpStatusCode.OK, (await SendAsync(backend, HttpMethod.Post, $"/offers/{sent.GetProperty("_id").GetString()}/Cancel", token, "")).Status);
        Assert.Equal(soft, (await backend.GetJsonAsync(game + "/users/profile", token)).GetProperty("softCurrency").GetDouble());
    }

    [Fact]
    public async Task The_two_day_auction_is_of_a_tokenised_place_whose_holder_and_token_every_read_of_it_carries()
    {
        await using var backend = await TestBackend.StartAsync();
        var token = await backend.CreateGuestAsync();
        // Sorting by expirationDate fixes the positions, so index 2 is the auction that ends last.
        var (list, _) = await SendAsync(backend, HttpMethod.Get, "/auctions?populate=owner&populate=renter&sort=expirationDate&limit=50&skip=0", token);
        var properties = list.EnumerateArray().Select(a => a.GetProperty("property")).ToList();

        // Only the last to end is tokenised; the others carry no token at all, not a zero one.
        Assert.Equal([false, false, true], properties.Select(p => p.TryGetProperty("price", out _)));
        var tokenised = properties[2];
        Assert.True(tokenised.GetProperty("tier").GetInt32() > 0);
        Assert.True(tokenised.GetProperty("available").GetBoolean());
        // For this place renting and owning have the same value, so a change to the seed that sets
        // one must set the other.
        Assert.Equal(tokenised.GetProperty("rentValue").GetDouble(), tokenised.GetProperty("ownValue").GetDouble());
        Assert.Equal("Nora Hale", tokenised.GetProperty("owner").GetProperty("nickName").GetString());

        var id = tokenised.GetProperty("_id").GetString()!;
        // Reads the same place by id, outside its auction. The price must match the one in the
        // auction list.
        var (alone, _) = await SendAsync(backend, HttpMethod.Get, $"/properties/{id}?populate=owner&populate=renter", token);
        Assert.Equal(tokenised.GetProperty("price").GetDouble(), alone.GetProperty("price").GetDouble());
        var (around, _) = await SendAsync(backend, HttpMethod.Get, "/properties/find?latitude=40.4168&longitude=-3.7038", token);
        // Both conditions sit in one predicate, so the search has to return this very place with a
        // price and not merely some place that has one.
        Assert.Contains(around.GetProperty("properties").EnumerateArray(), p => p.GetProperty("_id").GetString() == id && p.TryGetProperty("price", out _));
    }

    [Fact]
    public async Task Only_the_holder_puts_a_property_up_for_auction_once_at_the_chosen_value_and_the_property_then_names_it()
    {
        await using var backend = await TestBackend.StartAsync();
        var token = await backend.CreateGuestAsync();
        var other = await backend.CreateGuestAsync(2.35, 48.85);
        var game = backend.Server.GameUrl;
        // A free place below 5,000 is picked so that the guest can rent it after the first
        // refusal.
        var place = (await backend.GetJsonAsync(game + "/properties/find?latitude=40.4168&longitude=-3.7038", token)).GetProperty("properties")
            .EnumerateArray().First(p => p.GetProperty("renter").ValueKind == JsonValueKind.Null && p.GetProperty("rentValue").GetInt32() < 5000);
        var propertyId = place.GetProperty("_id").GetString()!;
        // Dividing by 2.0 keeps the fraction: a rentValue of 1,001 gives 500.5, where integer
        // division would give 500. The opening value must come back unchanged.
        var half = place.GetProperty("rentValue").GetInt32() / 2.0;
        var body = FormattableString.Invariant($$"""{"property": "{{propertyId}}", "initialValue": {{half}}}""");
        // The same body is refused before the rent and accepted after it, so holding the place is
        // what makes the difference.
        Assert.Equal(HttpStatusCode.Forbidden, (await SendAsync(backend, HttpMethod.Post, "/auctions", token, body)).Status);
        Assert.Equal(HttpStatusCode.OK, (await SendAsync(backend, HttpMethod.Post, $"/properties/{propertyId}/rent", token)).Status);

        Assert.Equal(HttpStatusCode.Forbidden, (await SendAsync(backend, HttpMethod.Post, "/auctions", other, body)).Status);
        // An opening value of 0 is refused even for the holder. It leaves no auction behind
        // either, or the valid request that follows would meet a Conflict.
        Assert.Equal(HttpStatusCode.BadRequest, (await SendAsync(backend, HttpMethod.Post, "/auctions", token, $$"""{"property": "{{propertyId}}", "initialValue": 0}""")).Status);
        var (created, status) = await SendAsync(backend, HttpMethod.Post, "/auctions", token, body);
        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal(half, created.GetProperty("initialValue").GetDouble());
        // The answer to a creation gives the property as a plain id, while the auction list embeds
        // it as an object.
        Assert.Equal(propertyId, created.GetProperty("property").GetString());
        Assert.Equal(HttpStatusCode.Conflict, (await SendAsync(backend, HttpMethod.Post, "/auctions", token, body)).Status);
        var (property, _) = await SendAsync(backend, HttpMethod.Get, $"/properties/{propertyId}", token);
        Assert.Equal(created.GetProperty("_id").GetString(), property.GetProperty("auction").GetString());

        // The seller cannot drive up the price of their own auction, and the refused bid holds no money.
        var soft = (await backend.GetJsonAsync(game + "/users/profile", token)).GetProperty("softCurrency").GetDouble();
        // One above the opening would be a valid first bid from somebody else, so the amount
        // cannot be what causes the Forbidden.
        var ownBid = FormattableString.Invariant($$"""{"value": {{half + 1}}, "isQuickBid": false}""");
        Assert.Equal(HttpStatusCode.Forbidden, (await SendAsync(backend, HttpMethod.Post, $"/auctions/{created.GetProperty("_id").GetString()}/bid", token, ownBid)).Status);
        Assert.Equal(soft, (await backend.GetJsonAsync(game + "/users/profile", token)).GetProperty("softCurrency").GetDouble());
        // The refused bid was not recorded, just as the equal balance shows that it was not
        // charged.
        var (auction, _) = await SendAsync(backend, HttpMethod.Get, $"/auctions/{created.GetProperty("_id").GetString()}", token);
        Assert.Equal(0, auction.GetProperty("bidsCount").GetInt32());
    }

    [Fact]
    public async Task A_property_under_a_running_credit_is_neither_auctioned_nor_offered_for_nor_sold()
    {
        await using var backend = await TestBackend.StartAsync();
        var token = await backend.CreateGuestAsync();
        // The second guest is needed as an offerer who has no part in the credit.
        var other = await backend.CreateGuestAsync(2.35, 48.85);
        var game = backend.Server.GameUrl;
        var me = (await backend.GetJsonAsync(game + "/users/profile", token)).GetProperty("_id").GetString()!;
        var otherId = (await backend.GetJsonAsync(game + "/users/profile", other)).GetProperty("_id").GetString()!;
        // Same choice as in the offer test: nobody rents or owns the place, and a rentValue below
        // 5,000 keeps the first payment within a new guest's means.
        var place = (await backend.GetJsonAsync(game + "/properties/find?latitude=40.4168&longitude=-3.7038", token)).GetProperty("properties")
            .EnumerateArray().First(p => p.GetProperty("renter").ValueKind == JsonValueKind.Null && p.GetProperty("owner").ValueKind == JsonValueKind.Null
                                         && p.GetProperty("rentValue").GetInt32() < 5000);
        var propertyId = place.GetProperty("_id").GetString()!;
        // The financed place is the player's first held property, the one a neighbour's first offer goes to.
        Assert.Equal(HttpStatusCode.OK, (await SendAsync(backend, HttpMethod.Post, $"/properties/{propertyId}/credits/take", token)).Status);

        // The player holds the place and asks for its full value, so the running credit is the
        // remaining reason for the Conflict.
        var auction = FormattableString.Invariant($$"""{"property": "{{propertyId}}", "initialValue": {{place.GetProperty("rentValue").GetInt32()}}}""");
        Assert.Equal(HttpStatusCode.Conflict, (await SendAsync(backend, HttpMethod.Post, "/auctions", token, auction)).Status);
        // Sent in the other guest's own name, to the actual holder and for a small amount, so this
        // refusal also points at the credit.
        var offer = $$"""{"offerer": "{{otherId}}", "offered": "{{me}}", "property": "{{propertyId}}", "amount": 100}""";
        Assert.Equal(HttpStatusCode.Conflict, (await SendAsync(backend, HttpMethod.Post, "/offers", other, offer)).Status);
        var mine = Conditions($$"""{"$or": [{"offerer": "{{me}}"}, {"offered": "{{me}}"}], "state": "Pending"}""");
        // In the offer test a player with a rented place finds a neighbour's offer here. For a
        // financed place none may appear.
        Assert.Empty((await SendAsync(backend, HttpMethod.Get, "/offers?populate=offerer" + mine, token)).Body.EnumerateArray());

        var (property, _) = await SendAsync(backend, HttpMethod.Get, $"/properties/{propertyId}", token);
        // After all the refusals the player is still the renter and the place names no auction.
        Assert.Equal(me, property.GetProperty("renter").GetString());
        Assert.Equal(JsonValueKind.Null, property.GetProperty("auction").ValueKind);
    }

    [Fact]
    public async Task An_offer_on_the_players_own_property_or_beyond_their_money_is_refused_and_takes_neither_money_nor_capacity()
    {
        await using var backend = await TestBackend.StartAsync();
        var token = await backend.CreateGuestAsync();
        var game = backend.Server.GameUrl;
        var me = (await backend.GetJsonAsync(game + "/users/profile", token)).GetProperty("_id").GetString()!;
        // The list is read before the player rents anything, so a place with a renter belongs to a
        // neighbour. Single then demands that exactly one of those is not on auction, and a second
        // one in the seed would make it throw.
        var found = (await backend.GetJsonAsync(game + "/properties/find?latitude=40.4168&longitude=-3.7038", token)).GetProperty("properties").EnumerateArray().ToList();
        // A neighbour's place that is not on auction is there for a new player to make an offer on.
        var theirs = found.Single(p => p.GetProperty("renter").ValueKind == JsonValueKind.String && p.GetProperty("renter").GetString() != me
                                       && p.GetProperty("auction").ValueKind == JsonValueKind.Null);
        var free = found.First(p => p.GetProperty("renter").ValueKind == JsonValueKind.Null && p.GetProperty("rentValue").GetInt32() < 5000);
        Assert.Equal(HttpStatusCode.OK, (await SendAsync(backend, HttpMethod.Post, $"/properties/{free.GetProperty("_id").GetString()}/rent", token)).Status);
        // Read again after renting, because the earlier element still has a null renter and Offer
        // takes the offered player from that field.
        var (mine, _) = await SendAsync(backend, HttpMethod.Get, $"/properties/{free.GetProperty("_id").GetString()}", token);

        // Captures everything an offer could hold: the soft currency and the player's branches,
        // which carry the consumed capacity.
        async Task<(double Soft, JsonElement Branches)> HeldAsync() =>
            ((await backend.GetJsonAsync(game + "/users/profile", token)).GetProperty("softCurrency").GetDouble(),
             (await SendAsync(backend, HttpMethod.Get, "/branches?" + Conditions($$"""{"owner": "{{me}}"}"""), token)).Body);
        // Taken after the rent, so its price and capacity are part of both snapshots and cancel
        // out.
        var before = await HeldAsync();
        // Names the place's current renter as the offered player. For the player's own place both
        // sides are therefore the same person, which is the first refusal tested.
        string Offer(JsonElement place, double amount) => FormattableString.Invariant(
            $$"""{"offerer": "{{me}}", "offered": "{{place.GetProperty("renter").GetString()}}", "property": "{{place.GetProperty("_id").GetString()}}", "amount": {{amount}}}""");

        Assert.Equal(HttpStatusCode.Conflict, (await SendAsync(backend, HttpMethod.Post, "/offers", token, Offer(mine, 100))).Status);
        // One more than the balance is the smallest whole step beyond it, and the place is one
        // that could otherwise receive an offer.
        Assert.Equal(HttpStatusCode.BadRequest, (await SendAsync(backend, HttpMethod.Post, "/offers", token, Offer(theirs, before.Soft + 1))).Status);
        var after = await HeldAsync();
        Assert.Equal(before.Soft, after.Soft);
        // Comparing the raw text catches a change in any branch field, not just in the capacity
        // counters.
        Assert.Equal(before.Branches.GetRawText(), after.Branches.GetRawText());
    }

    [Fact]
    public async Task An_auction_that_ended_frees_its_hold_for_every_read_and_the_winner_hears_of_it()
    {
        var clock = new ManualClock();
        await using var backend = await TestBackend.StartAsync(o => o.TimeProvider = clock);
        var token = await backend.CreateGuestAsync();
        var game = backend.Server.GameUrl;
        var me = (await backend.GetJsonAsync(game + "/users/profile", token)).GetProperty("_id").GetString()!;
        var branches = "/branches?" + Conditions($$"""{"owner": "{{me}}"}""");
        // A limit of 1 on the ascending sort returns just the auction that ends soonest. Its
        // property is an object even without populate.
        var (list, _) = await SendAsync(backend, HttpMethod.Get, "/auctions?sort=expirationDate&limit=1&skip=0", token);
        var soon = list[0];
        var place = soon.GetProperty("property").GetProperty("_id").GetString()!;
        // A bid equal to the opening value is enough while there is no other bid to beat.
        Assert.Equal(HttpStatusCode.OK, (await SendAsync(backend, HttpMethod.Post, $"/auctions/{soon.GetProperty("_id").GetString()}/bid", token,
            FormattableString.Invariant($$"""{"value": {{soon.GetProperty("initialValue").GetDouble()}}}"""))).Status);
        // The running bid takes auction capacity on the player's branch as well as money. This is
        // the hold that has to be gone after the end.
        var held = (await SendAsync(backend, HttpMethod.Get, branches, token)).Body[0];
        Assert.True(held.GetProperty("consumedAuctionsAdminCap").GetInt32() > 0);
        // The socket has to be open before the request that settles the auction, because the first
        // envelope received after it is the one checked.
        using var socket = await WebSocketTests.ConnectAsync(backend, token);

        // The auction's end passes on the server's clock; the next request of any kind settles it.
        clock.Advance(TimeSpan.FromMinutes(4));
        // The first request after the end is a read of the branches, which is not an auction
        // endpoint. It must still show the settled numbers, so settling has to happen before the
        // answer is built.
        var branch = (await SendAsync(backend, HttpMethod.Get, branches, token)).Body[0];
        var pushed = await WebSocketTests.ReceiveEnvelopeAsync(socket);

        var (property, _) = await SendAsync(backend, HttpMethod.Get, "/properties/" + place, token);
        Assert.Equal(0, branch.GetProperty("consumedAuctionsAdminCap").GetInt32());
        // Winning swaps one use of capacity for another: the auction share drops to 0 and the
        // property now takes its own share.
        Assert.Equal(PropertyCapacity(property), branch.GetProperty("consumedPropsAdminCap").GetInt32());
        Assert.Equal(me, property.GetProperty("renter").GetString());
        Assert.Equal("user", pushed.GetProperty("key").GetString());
        // The message is JSON held as a string inside the envelope, so it has to be parsed a
        // second time. The count of 1 is the place just won.
        Assert.Equal(1, JsonDocument.Parse(pushed.GetProperty("message").GetString()!).RootElement.GetProperty("propertiesCount").GetInt32());
    }

    [Fact]
    public async Task An_auction_granted_as_won_or_sold_ends_on_the_servers_clock()
    {
        var clock = new ManualClock();
        // Moves the clock 400 days from its start on 1 March 2026 to 5 April 2027 before the
        // backend starts, so an end date taken from the machine's clock would not match.
        clock.Advance(TimeSpan.FromDays(400));
        await using var backend = await TestBackend.StartAsync(o => o.TimeProvider = clock);
        var token = await backend.CreateGuestAsync();
        var me = (await backend.GetJsonAsync(backend.Server.GameUrl + "/users/profile", token)).GetProperty("_id").GetString()!;

        // Both grants are called on the server object directly, and each returns the id of an
        // auction that can then be read over HTTP like any other.
        foreach (var id in new[] { await backend.Server.GrantAuctionWonAsync(me), await backend.Server.GrantPropertySoldAsync(me) })
        {
            var (auction, status) = await SendAsync(backend, HttpMethod.Get, $"/auctions/{id}", token);
            Assert.Equal(HttpStatusCode.OK, status);
            Assert.Equal("Finished", auction.GetProperty("state").GetString());
            // Exact equality works because the clock stands still between the grant and the check.
            // DateTimeOffset compares instants, so the offset written in the text makes no
            // difference.
            Assert.Equal(clock.GetUtcNow(), DateTimeOffset.Parse(auction.GetProperty("expirationDate").GetString()!, System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// The capacity a held property is expected to use: half its requestedAdminCap, rounded down,
    /// but at least 1. A request of 5 gives 2, and a request of 1 gives 0, which is raised to 1.
    /// </summary>
    private static int PropertyCapacity(JsonElement property) => Math.Max(1, property.GetProperty("requestedAdminCap").GetInt32() / 2);
}

