/*
 * Finds the public static DeepCopy overloads of DeepCopyTools by reflection, then builds a filled
 * record for each, copies it and walks both object graphs side by side. CopiedTypes supplies the
 * theory cases, the method to invoke and the names that must match the keys of Rules. Sample does
 * the filling, Compare collects the dotted paths that differ, and Read fetches the members that
 * must be separate objects. Sample and Compare share one depth limit, so they reach equally far
 * into nested records.
 */
using System.Collections;
using System.Reflection;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Backend.Cache;
using Plotvale.Scripts.Backend.Dto.Property;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Models;

namespace Plotvale.Tests.Backend.Cache;

/// <summary>
/// Every record the deep copies know, filled member by member with values that are not their defaults:
/// its copy must read the same in every member but those left out on purpose, and hold objects of its own
/// where a screen could write into them. A member added to a record and forgotten by its copy fails here.
/// </summary>
public sealed class DeepCopyCompletenessTests : IDisposable
{
    /// <summary>
    /// Ends the recursion in both Sample and Compare, so records that refer to each other cannot
    /// loop. Raising it makes both walk deeper.
    /// </summary>
    private const int MaxDepth = 4;

    // Per record: members the copy leaves out on purpose (a dotted path reaches into a nested record), and
    // members the copy must not share with its source.
    private static readonly Dictionary<string, (string[] Left, string[] Own)> Rules = new()
    {
        ["Property"] = ([], ["Location", "Upgrades"]),
        ["PropertyUpgrades"] = ([], []),
        ["PropertyUpgrade"] = ([], []),
        ["Branch"] = (["PropertiesCount", "CategoryId"], ["Location", "Upgrades"]),
        ["BranchUpgrade"] = ([], []),
        ["Auction"] = ([], ["property", "point", "bestBid"]),
        ["Bid"] = ([], []),
        ["BranchParameters"] = ([], []),
        ["Category"] = (["HourlyIncome", "BlockChainId", "NameOffChain"], []),
        ["CategoryChain"] = ([], []),
        ["Chain"] = ([], ["categories"]),
        ["Credit"] = ([], []),
        ["RandomEvent"] = ([], ["position"]),
        ["RandomEventReward"] = ([], []),
        ["PropertyItem"] = ([], []),
        ["Offer"] = ([], ["Property"]),
        ["GameUser"] = (
            ["chainsHourlyIncome", "chainsByCategory", "vehicles", "referralUser", "isGuest", "purchasedBundles",
             "followingUsOnDiscord", "ratedUs", "followingUsOnTelegram", "unlockedProfilePhotoIndexes",
             "unlockedBackgroundPhotoIndexes", "FirebaseID", "Wallet", "chains.categories"],
            ["chains", "secondRandomEvent", "credits"]),
    };

    /// <summary>
    /// xUnit creates a new instance of the class for each case, so each record is sampled and
    /// copied under its own host.
    /// </summary>
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });

    public void Dispose() => _host.Dispose();

    public static TheoryData<string> Copied => new(CopiedTypes().Keys);

    /// <summary>
    /// Both key lists are sorted because dictionaries promise no order. The check works both ways:
    /// an overload without a rule fails, and so does a rule whose overload is gone.
    /// </summary>
    [Fact]
    public void Every_record_with_a_deep_copy_has_its_rules_here() =>
        Assert.Equal(Rules.Keys.Order(), CopiedTypes().Keys.Order());

    [Theory]
    [MemberData(nameof(Copied))]
    public void A_copy_carries_every_member_of_its_record_in_objects_of_its_own(string record)
    {
        // The overload is found again by name because theory data carries just the string, which
        // keeps the case names readable in the test run.
        var method = CopiedTypes()[record];
        var type = method.GetParameters()[0].ParameterType;
        var source = Sample(type, record, 0)!;

        // The flag must be true here: auction and game user copies leave nested records out
        // without it, and those would show up as differences.
        var copy = method.Invoke(null, [source, true])!;

        var (left, own) = Rules[record];
        var differences = new List<string>();
        // Differences are gathered rather than asserted one by one, so a single failure names the
        // forgotten members together.
        Compare(source, copy, "", left, differences);
        Assert.True(differences.Count == 0, $"{record} copy differs in: {string.Join(", ", differences)}");
        foreach (var member in own)
        {
            // Compare accepts a shared reference as equal, so sharing needs this separate check.
            // The null assertion comes first because a null source member would differ from any
            // object and let the sharing check pass without proving anything.
            var (a, b) = (Read(source, member), Read(copy, member));
            Assert.True(a is not null, $"{record}.{member} was not filled");
            Assert.False(ReferenceEquals(a, b), $"{record}.{member} is shared with the source");
        }
    }

    /// <summary>
    /// Array overloads are filtered out by the parameter pattern, which wants exactly a non-array
    /// record and a bool. Keys are short type names, so two record types with the same name in
    /// different namespaces would make ToDictionary throw.
    /// </summary>
    private static Dictionary<string, MethodInfo> CopiedTypes() =>
        typeof(DeepCopyTools).GetMethods(BindingFlags.Public | BindingFlags.Static)
            .Where(m => m.Name == nameof(DeepCopyTools.DeepCopy) && m.GetParameters() is [{ ParameterType.IsArray: false }, { ParameterType: var p }] && p == typeof(bool))
            .ToDictionary(m => m.GetParameters()[0].ParameterType.Name);

    // ---- Filling ----

    private static object? Sample(Type type, string name, int depth)
    {
        // Unwrapping Nullable lets an int? member get a real number instead of staying null.
        var underlying = Nullable.GetUnderlyingType(type) ?? type;
        // A name containing "date" gets a timestamp that can be parsed, so appliedDate is filled
        // with one while State becomes "state-x". The rest is lower case because an upgrade copy
        // gives its State in lower case, and mixed case could read as a false difference.
        if (underlying == typeof(string))
            return name.Contains("date", StringComparison.OrdinalIgnoreCase) ? "2031-05-06T07:08:09.000Z" : name.ToLowerInvariant() + "-x";
        if (underlying == typeof(bool))
            return true;
        // GetValues sorts by unsigned value, so the last one is nonzero unless zero is the sole
        // value.
        if (underlying.IsEnum)
            return Enum.GetValues(underlying).Cast<object>().Last();
        // The remainder lies between -49 and 49, so the number is between 7 and 56: never the
        // default zero, and small enough for a byte. Taking the remainder before Abs avoids the
        // overflow Abs has on int.MinValue. String hashes vary between processes, so the numbers
        // do too.
        if (underlying.IsPrimitive || underlying == typeof(decimal))
            return Convert.ChangeType(7 + Math.Abs(name.GetHashCode(StringComparison.Ordinal) % 50), underlying, System.Globalization.CultureInfo.InvariantCulture);
        // This sits after the simple types on purpose: a record at depth 3 still gets its strings
        // and numbers at depth 4, while arrays, lists and records there become null.
        if (depth >= MaxDepth)
            return null;
        // The index is added to the name, so the two strings of an array named "tags" are
        // "tags0-x" and "tags1-x", and a copy that swaps them is noticed.
        if (underlying.IsArray)
        {
            var element = underlying.GetElementType()!;
            var array = Array.CreateInstance(element, 2);
            for (var i = 0; i < array.Length; i++)
                array.SetValue(Sample(element, name + i, depth + 1), i);
            return array;
        }
        if (underlying.IsGenericType && underlying.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(underlying)!;
            list.Add(Sample(underlying.GetGenericArguments()[0], name + "0", depth + 1));
            return list;
        }
        // Property is filled through its constructor from a sampled dto, which uses up one more
        // level of depth.
        if (underlying == typeof(Property))
            return new Property((PopulatedPropertyDto)Sample(typeof(PopulatedPropertyDto), "property", depth + 1)!);
        if (underlying == typeof(PropertyUpgrades))
            return new PropertyUpgrades([(PropertyUpgrade)Sample(typeof(PropertyUpgrade), "upgrade", depth + 1)!]);
        // Interfaces, abstract classes, remaining structs and classes without a public
        // parameterless constructor cannot be built generically and give null.
        if (!underlying.IsClass || underlying.IsAbstract || underlying.GetConstructor(Type.EmptyTypes) is null)
            return null;
        var value = Activator.CreateInstance(underlying)!;
        // Fields are written before properties, so where a setter stores into a public field the
        // property's sample wins. Readonly fields, indexers and properties without a public setter
        // are skipped.
        foreach (var field in underlying.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => !f.IsInitOnly))
            field.SetValue(value, Sample(field.FieldType, field.Name, depth + 1));
        foreach (var property in underlying.GetProperties(BindingFlags.Public | BindingFlags.Instance)
                     .Where(p => p.GetSetMethod() is not null && p.GetIndexParameters().Length == 0))
            property.SetValue(value, Sample(property.PropertyType, property.Name, depth + 1));
        // Runs after the generic fill because it must overwrite what that put there with a pair of
        // numbers.
        if (underlying == typeof(PopulatedPropertyDto))
            ((PopulatedPropertyDto)value).Location = [-3.7, 40.4];
        return value;
    }

    // ---- Comparing ----

    private static void Compare(object? a, object? b, string path, string[] left, List<string> differences, int depth = 0)
    {
        // The path must match exactly; "chains.categories" skips that member but still compares
        // the rest of each chain. Two nulls count as the same reference and pass here.
        if (left.Contains(path) || ReferenceEquals(a, b))
            return;
        // Both being null was settled above, so exactly one side is missing.
        if (a is null || b is null)
        {
            differences.Add(Shown(path));
            return;
        }
        var type = a.GetType();
        if (type != b.GetType())
        {
            differences.Add(Shown(path));
            return;
        }
        if (type.IsPrimitive || type.IsEnum || a is string || a is decimal)
        {
            if (!Equals(a, b))
                differences.Add(Shown(path));
            return;
        }
        // Simple values were compared before this, so the deepest strings and numbers filled by
        // Sample are still checked.
        if (depth >= MaxDepth)
            return;
        // Strings are enumerable too, but they have already returned above and are not taken apart
        // into characters.
        var items = a is IEnumerable ea ? ea.Cast<object?>().ToList() : Contents(a);
        if (items is not null)
        {
            var other = b is IEnumerable eb ? eb.Cast<object?>().ToList() : Contents(b)!;
            if (items.Count != other.Count)
                differences.Add(Shown(path));
            // Elements keep the path of their collection, without an index, which is what lets a
            // rule such as "chains.categories" apply to each chain. The smaller count keeps the
            // loop in range after a length mismatch.
            for (var i = 0; i < Math.Min(items.Count, other.Count); i++)
                Compare(items[i], other[i], path, left, differences, depth + 1);
            return;
        }
        foreach (var (name, read) in Members(type))
            Compare(read(a), read(b), path.Length == 0 ? name : path + "." + name, left, differences, depth + 1);
    }

    private static string Shown(string path) => path.Length == 0 ? "(the value itself)" : path;

    // A collection kept behind a method rather than enumerable itself.
    private static List<object?>? Contents(object value) =>
        value.GetType().GetMethod("GetAll", Type.EmptyTypes)?.Invoke(value, null) is IEnumerable all ? all.Cast<object?>().ToList() : null;

    /// <summary>
    /// Getter-only properties are included, so values a record computes must also agree between
    /// source and copy.
    /// </summary>
    private static IEnumerable<(string Name, Func<object, object?> Read)> Members(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Instance).Select(f => (f.Name, (Func<object, object?>)f.GetValue))
            .Concat(type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
                .Where(p => p.GetIndexParameters().Length == 0 && p.GetGetMethod() is not null)
                .Select(p => (p.Name, (Func<object, object?>)p.GetValue)));

    /// <summary>
    /// First throws when no member has the name, so a misspelt entry in the Own list fails instead
    /// of being passed over.
    /// </summary>
    private static object? Read(object value, string member) =>
        Members(value.GetType()).First(m => m.Name == member).Read(value);
}
