/*
 * Copies the smaller models, one overload for a single value and often one for an array. Array
 * overloads hand each element to the single-value overload through CopyAll, which keeps length and
 * order. Many overloads take populate only to share one signature and ignore it; Auction and Chain
 * are the ones here whose result depends on it. Fields assigned straight across keep pointing at
 * the source's object when they hold a reference type.
 */
using System.Diagnostics.CodeAnalysis;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Backend.Repositories.Implementations;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Backend.Cache;

public static partial class DeepCopyTools
{
    /// <summary>A missing auction gives a blank one.</summary>
    public static Auction DeepCopy(Auction? value, bool populate)
    {
        if (value is null)
            return new Auction();
        // Without populate, property and bestBid are null and point is empty, whatever the source
        // holds. With it, point is cloned so that changing a coordinate in the copy does not move
        // the source, and a null point becomes an empty array.
        return new Auction
        {
            _id = value._id,
            user = value.user,
            initialValue = value.initialValue,
            expirationDate = value.expirationDate,
            state = value.state,
            category = value.category,
            bidsCount = value.bidsCount,
            hot = value.hot,
            property = populate ? DeepCopy(value.property, false) : null,
            point = populate ? (float[])(value.point ?? []).Clone() : [],
            bestBid = populate ? DeepCopy(value.bestBid, false) : null,
        };
    }

    /// <summary>
    /// Passes populate on to the elements. A null array stays null, but a null element becomes a
    /// blank auction, so a two-element array with one null gives two auctions.
    /// </summary>
    [return: NotNullIfNotNull(nameof(values))]
    public static Auction[]? DeepCopy(Auction[]? values, bool populate) => CopyAll(values, v => DeepCopy(v, populate));

    /// <summary>
    /// An offer whose record, property and hand-set values are its own, so a screen changing the copy leaves the
    /// cached offer alone; its countdown is the source's, and the players' cards are shared.
    /// </summary>
    [return: NotNullIfNotNull(nameof(value))]
    public static Offer? DeepCopy(Offer? value, bool populate) => value?.CopyWith(DeepCopy(value.Property, false));

    /// <summary>
    /// The fixed false loses nothing, because the single-offer overload does not read populate and
    /// copies the property in either case.
    /// </summary>
    [return: NotNullIfNotNull(nameof(values))]
    public static Offer[]? DeepCopy(Offer[]? values, bool populate) => CopyAll(values, v => DeepCopy(v, false));

    /// <summary>
    /// A new bid around the same user reference; populate has no effect.
    /// </summary>
    [return: NotNullIfNotNull(nameof(value))]
    public static Bid? DeepCopy(Bid? value, bool populate) =>
        value is null ? null : new Bid { user = value.user, value = value.value };

    /// <summary>
    /// Only these five fields are copied, so a field added to the model must be added here too or
    /// the copy will have its default.
    /// </summary>
    [return: NotNullIfNotNull(nameof(value))]
    public static BranchParameters? DeepCopy(BranchParameters? value, bool populate) =>
        value is null ? null : new BranchParameters
        {
            _id = value._id, number = value.number, adminCap = value.adminCap, cost = value.cost, time = value.time,
        };

    [return: NotNullIfNotNull(nameof(values))]
    public static BranchParameters[]? DeepCopy(BranchParameters[]? values, bool populate) => CopyAll(values, v => DeepCopy(v, false));

    /// <summary>Income and the chain-side names are not carried.</summary>
    [return: NotNullIfNotNull(nameof(value))]
    public static Category? DeepCopy(Category? value, bool populate) =>
        value is null ? null : new Category
        {
            Id = value.Id,
            Name = value.Name,
            FoursquareCategories = value.FoursquareCategories,
            Base = value.Base,
            CheckInMultiplier = value.CheckInMultiplier,
            RequiredLevel = value.RequiredLevel,
            RequestedAdminCap = value.RequestedAdminCap,
        };

    /// <summary>
    /// Each element becomes a new Category, but its FoursquareCategories value is assigned as it
    /// is, so a collection there would be shared with the source.
    /// </summary>
    [return: NotNullIfNotNull(nameof(values))]
    public static Category[]? DeepCopy(Category[]? values, bool populate) => CopyAll(values, v => DeepCopy(v, false));

    [return: NotNullIfNotNull(nameof(value))]
    public static CategoryChain? DeepCopy(CategoryChain? value, bool populate) =>
        value is null ? null : new CategoryChain { _id = value._id, count = value.count };

    [return: NotNullIfNotNull(nameof(values))]
    public static CategoryChain[]? DeepCopy(CategoryChain[]? values, bool populate) => CopyAll(values, v => DeepCopy(v, false));

    /// <summary>
    /// The categories list is rebuilt with a copy of each entry only when populate is set. A list
    /// of three gives three copies with it and null without it; a null list stays null in both
    /// cases.
    /// </summary>
    [return: NotNullIfNotNull(nameof(value))]
    public static Chain? DeepCopy(Chain? value, bool populate) =>
        value is null ? null : new Chain
        {
            name = value.name,
            categories = populate && value.categories is not null ? value.categories.ConvertAll(c => DeepCopy(c, false)) : null,
        };

    /// <summary>
    /// Passes populate on, unlike most array overloads here, so false yields chains with a name and
    /// null categories.
    /// </summary>
    [return: NotNullIfNotNull(nameof(values))]
    public static Chain[]? DeepCopy(Chain[]? values, bool populate) => CopyAll(values, v => DeepCopy(v, populate));

    /// <summary>
    /// The property value is assigned, not copied, and populate is not read.
    /// </summary>
    [return: NotNullIfNotNull(nameof(value))]
    public static Credit? DeepCopy(Credit? value, bool populate) =>
        value is null ? null : new Credit
        {
            property = value.property,
            startDate = value.startDate,
            lastPaymentDate = value.lastPaymentDate,
            propertyValue = value.propertyValue,
            propertyValueWithInterest = value.propertyValueWithInterest,
            firstPaymentAmount = value.firstPaymentAmount,
            paidDues = value.paidDues,
            periodDueValue = value.periodDueValue,
        };

    [return: NotNullIfNotNull(nameof(values))]
    public static Credit[]? DeepCopy(Credit[]? values, bool populate) => CopyAll(values, v => DeepCopy(v, false));

    /// <summary>
    /// The position is cloned whatever populate says, so moving the copy's event leaves the
    /// source's coordinates alone. A null position becomes an empty array, so readers of the copy
    /// must check its length and not test for null.
    /// </summary>
    [return: NotNullIfNotNull(nameof(value))]
    public static RandomEvent? DeepCopy(RandomEvent? value, bool populate) =>
        value is null ? null : new RandomEvent
        {
            state = value.state,
            expirationDate = value.expirationDate,
            flightExpirationDate = value.flightExpirationDate,
            boxExpirationDate = value.boxExpirationDate,
            position = (float[])(value.position ?? []).Clone(),
            rewarded = value.rewarded,
        };

    /// <summary>
    /// Only the two reward amounts are carried, and a null reward stays null.
    /// </summary>
    [return: NotNullIfNotNull(nameof(value))]
    public static RandomEventReward? DeepCopy(RandomEventReward? value, bool populate) =>
        value is null ? null : new RandomEventReward { softCurrencyReward = value.softCurrencyReward, hardCurrencyReward = value.hardCurrencyReward };

    /// <summary>
    /// A level or cost changed on the copy stays there; category is assigned as it is, and populate
    /// makes no difference.
    /// </summary>
    [return: NotNullIfNotNull(nameof(value))]
    public static PropertyItem? DeepCopy(PropertyItem? value, bool populate) =>
        value is null ? null : new PropertyItem
        {
            _id = value._id,
            category = value.category,
            level = value.level,
            name = value.name,
            time = value.time,
            cost = value.cost,
            hourlyIncome = value.hourlyIncome,
            experience = value.experience,
        };

    /// <summary>
    /// Returns a new array, so replacing or sorting its elements does not disturb the source array;
    /// a null element stays null.
    /// </summary>
    [return: NotNullIfNotNull(nameof(values))]
    public static PropertyItem[]? DeepCopy(PropertyItem[]? values, bool populate) => CopyAll(values, v => DeepCopy(v, false));
}
