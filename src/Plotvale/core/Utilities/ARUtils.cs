/*
 * Answers whether a device counts as able to track planes by looking its model name up in a fixed
 * list. The public overload reads the name from Application.DeviceModel and passes it to the
 * internal one, which lowers the case and searches for the first list entry contained in it. The
 * list is the only source of the answer: no AR capability is queried from the device. Nothing is
 * remembered between calls, so each call logs the name and searches again.
 */
using Plotvale.Engine;

namespace Plotvale.Scripts.Core.Utilities;

/// <summary>Whether the device can track planes for augmented reality, judged by its model name.</summary>
public static class ARUtils
{
    /// <summary>
    /// Holds both marketing names and manufacturers' model codes, since the reported name may be
    /// either. Entries are matched as fragments, so a short one reaches far: "iPad" accepts any
    /// name with "ipad" in it, and "R11" any name with "r11". Before adding an entry, check what
    /// else contains it, and never add an empty string, which every name contains. Order does not
    /// change the answer, only how soon a match is found. Punctuation counts, including the inch
    /// marks and the long dash in some entries.
    /// </summary>
    public static readonly IReadOnlyList<string> SUPPORTED_MODELS =
    [
        "iPod Touch", "iPad Mini", "iPad Mini 2", "iPad Mini 3", "iPad Mini 4", "iPad Mini 5",
        "iPhone 5", "iPhone 5c", "iPhone 5s", "iPhone SE", "iPhone 6", "iPhone 6 Plus",
        "iPhone 6S", "iPhone 6S Plus", "iPhone 7", "iPhone 7 Plus", "iPhone 8", "iPhone 8 Plus",
        "iPhone X", "iPhone XS", "iPhone XS Max", "iPhone XR", "iPad", "iPad Air",
        "iPad Air 2", "iPad Air 3", "iPad Pro 12.9", "iPad Pro 12.9\"", "iPad Pro 9.7", "iPad Pro 10.5",
        "iPad Pro 11\"", "Samsung Galaxy A5", "SM-A520F", "SM-A520S", "SM-A520L", "SM-A520K",
        "SM-A520W", "Samsung Galaxy J5 Pro", "SM-J530Y", "SM-J530YM", "SM-J530F", "SM-J530FM",
        "SM-J530G", "SM-J530GM", "SM-J530K", "SM-J530L", "SM-J530S", "Samsung Galaxy S6",
        "SM-G920F", "SM-G920S", "SM-G920I", "SM-G920K", "SM-G920L", "SM-G9200",
        "SM-G920P", "SM-G920V", "SM-G9209", "SM-G920W8", "SM-G9208", "SAMSUNG-SM-G920A",
        "SM-G920T", "SM-G920R4", "SM-G920R7", "SM-G920X", "Samsung Galaxy S6 Edge", "SM-G925I",
        "SM-G925S", "SM-G9250", "SM-G925K", "SM-G925F", "SM-G925L", "SM-G925V",
        "SM-G925W8", "SM-G925T", "SM-G925P", "SAMSUNG-SM-G925A", "SM-G925X", "Samsung Galaxy S6 Edge+",
        "SM-G928V", "SM-G928S", "SM-G928F", "SM-G928C", "SM-G928G", "SM-G928K",
        "SM-G9287", "SM-G928L", "SM-G9287C", "SM-G928T", "SM-G9280", "SM-G928I",
        "SAMSUNG-SM-G928A", "SM-G928P", "SM-G928W8", "SM-G928A", "SM-G928R4", "SM-G928X",
        "Samsung Galaxy A7", "SM-A720F", "SM-A720S", "SM-A720X", "Samsung Galaxy J7 Pro", "SM-J730G",
        "SM-J730K", "SM-J730F", "SM-J730FM", "SM-J730GM", "Samsung Galaxy S7", "SM-G930F",
        "SM-G930K", "SM-G930L", "SM-G930S", "SM-G930W8", "SAMSUNG-SM-G930A", "SM-G930P",
        "SM-G930V", "SM-G9300", "SM-G930T", "SM-G930R4", "SM-G9308", "SM-G930U",
        "SM-G930T1", "SAMSUNG-SM-G930AZ", "SM-G930VL", "SM-G930R7", "SM-G930R6", "Samsung Galaxy S7 Edge - Exynos",
        "SM-G935F", "SM-G935S", "SM-G935K", "SM-G935X", "SM-G935L", "SM-G935W8",
        "Samsung Galaxy S7 Edge - Snapdragon", "SM-G935U", "SM-G935V", "SM-G935T", "SM-G935P", "SM-G9350",
        "SM-G935A", "SAMSUNG-SM-G935A", "SM-G935R4", "SC-02H", "SCV33", "Samsung Galaxy A8",
        "SM-A530F", "SM-A530N", "SM-A530X", "SM-A5300", "SM-A530W", "Samsung Galaxy A8+",
        "SM-A730F", "SM-A730X", "Samsung Galaxy S8", "SM-G950F", "SM-G950FD", "SM-G950N",
        "SM-G950X", "SM-G950XN", "SM-G950U", "SM-G9500", "SM-G950U1", "SM-G950W",
        "SM-G9508", "SM-G950K", "SM-G950XC", "SC-02J", "SCV36", "SM-G950S",
        "SM-G9505", "Samsung Galaxy S8+", "SM-G955F", "SM-G955N", "SM-G955X", "SM-G955XN",
        "SM-G955U", "SM-G9550", "SM-G955U1", "SM-G955W", "SM-G955XC", "SC-03J",
        "SCV35", "SM-G955XU", "Samsung Galaxy S9", "SM-G960F", "SM-G960N", "SM-G960X",
        "SM-G960XN", "SM-G960U", "SM-G9600", "SM-G9608", "SM-G960U1", "SM-G960W",
        "Samsung Galaxy S9+", "SM-G965F", "SM-G965N", "SM-G965X", "SM-G965XN", "SM-G965U",
        "SM-G9650", "SM-G965XU", "SM-G965S", "SM-G965U1", "SM-G965W", "Samsung Galaxy Note 5 – Exynos",
        "SM-N920V", "SM-N920S", "SM-N9208", "SM-N920K", "SM-N920L", "SM-N920C",
        "SM-N920I", "SM-N9200", "SM-N920T", "SM-N920P", "SM-N920G", "SAMSUNG-SM-N920A",
        "SM-N920W8", "Samsung Galaxy Note 8", "SM-N950F", "SM-N950XN", "SM-N950N", "SM-N950U",
        "SM-N9500", "SM-N950W", "SM-N9508", "SC-01K", "SCV37", "Samsung Galaxy Note 9",
        "SM-N960F", "SM-N960N", "SM-N960XN", "SM-N960X", "SM-N960U", "SM-N960U1",
        "SM-N9600", "SM-N960W", "SM-N960XU", "Galaxy Tab S3 9.7", "SM-T820", "SM-T825",
        "SM-T825Y", "SM-T825N0", "SM-T827R4", "SM-T827V", "SM-T825C", "SM-T820X",
        "SM-T827", "SM-T825X", "Galaxy Tab Active2", "SM-T397U", "ASUS ZenFone AR", "ASUS_A002",
        "ASUS_A002A", "Xiaomi Redmi 3S", "Xiaomi Redmi Note 3 - Snapdragon", "Google Pixel", "Google Pixel C", "Google Pixel XL",
        "Google Pixel 2", "Google Pixel 2 XL", "Google Pixel 3", "Google Nexus 6P", "OPPO R11", "R11",
        "R11t", "Motorola Moto G4", "Motorola Moto G (4)", "Huawei Mate 10", "ALP-AL00", "ALP-L29",
        "ALP-TL00", "ALP-L09", "Huawei Mate 10 Pro", "BLA-AL00", "BLA-L29", "BLA-L09",
        "BLA-TL00", "BLA-A09", "Huawei P10", "VTR-AL00", "VTR-L09", "VTR-L29",
        "VTR-TL00", "Huawei P10 Lite", "WAS-L03T", "WAS-LX1", "WAS-LX1A", "WAS-LX2",
        "WAS-LX2J", "WAS-LX3", "Huawei P20 Lite", "ANE-LX2J", "HWV32", "ANE-LX1",
        "ANE-LX2", "ANE-LX3", "Huawei P20", "EML-AL00", "EML-L09", "EML-L29",
        "EML-TL00", "Huawei P20 Pro", "CLT-AL00", "CLT-AL01", "CLT-L04", "CLT-L09",
        "CLT-L29", "CLT-TL00", "CLT-TL01", "LG V30+", "LGM-V300K", "LGM-V300L",
        "L-01K", "LGM-V300S", "LG-H933", "LG-US998", "LG-AS998", "LG-H930",
        "LG-H931", "VS996", "LG-H932", "LG-LS998", "LGV35", "LG V35 ThinQ",
        "LM-V350", "LM-V350N", "LG V40 ThinQ", "LM-V405", "LM-V409N", "LG G6",
        "LG-AS993", "LG-H870", "LG-H870AR", "LG-H870DS", "LG-H870I", "LG-H870S",
        "LG-H871", "LG-H872", "LG-H872PR", "LG-H873", "LG-LS993", "LGM-G600K",
        "LGM-G600L", "LGM-G600S", "LGUS997", "VS988", "LG G7/G7+", "LG-G710",
        "LM-G710", "LM-G710N", "LM-G710VM", "LM-G710V", "LM-G710S", "LM-G710K",
        "Sony Xperia Z5", "501SO", "E6603", "E6653", "SO-01H", "SOV32",
        "E6633", "E6683", "Sony Xperia XZ", "601SO", "F8331", "F8332",
        "SO-01J", "SOV34", "ONEPLUS 3", "A3000", "ONEPLUS 5", "A5000",
    ];

    /// <summary>
    /// Asks about the device the game is running on. The answer comes from a text search, so a
    /// caller that needs it often can keep the result.
    /// </summary>
    public static bool IsPlaneSupported() => IsPlaneSupported(Application.DeviceModel);

    /// <summary>
    /// Takes the name as a parameter, so the rule can be tried with any model without owning the
    /// device. The name must not be null, because it is lowered without a check; an empty one
    /// matches no entry and gives false.
    /// </summary>
    internal static bool IsPlaneSupported(string deviceModel)
    {
        // Logged before the search and exactly as received, so the log shows the spelling to add
        // when a device is turned down.
        Log.Info(deviceModel);
        // The invariant culture is used here and for the entries, so that the device's language
        // cannot alter the match; Turkish rules, for one, lower "I" to a different letter.
        var model = deviceModel.ToLowerInvariant();
        // A model name with further words ("SM-G950F Duos") still matches its entry.
        foreach (var entry in SUPPORTED_MODELS)
        {
            // The test runs one way: the device's name must contain the entry, not the reverse.
            // "samsung SM-G950F" becomes "samsung sm-g950f", which contains "sm-g950f", and is
            // accepted. A bare "SM-G950" is refused, because the entries for that series carry a
            // further letter or digit.
            if (model.Contains(entry.ToLowerInvariant(), StringComparison.Ordinal))
                return true;
        }
        // Reached only after every entry has failed, so an unknown model counts as unsupported
        // until it is listed.
        return false;
    }
}
