/*
 * Checks small utility classes one by one: the delayed callback, the list of supported device
 * models, the two-key dictionary, the entity-to-dictionary conversion, the string list and the
 * default parameters. The headless host gives each test an engine without drawing, and only the
 * two delay tests step it, because game time moves only when they ask for it. The other tests call
 * the utilities directly and look at the result.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Core.Utilities;

namespace Plotvale.Tests.Core.Utilities;

public sealed class StandaloneUtilitiesTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });

    public void Dispose() => _host.Dispose();

    private sealed record Entity(string Key, int Value) : IDictionaryEntity<string, int>;

    [Fact]
    public void CallAndDelay_calls_once_after_the_game_time_and_skips_a_missing_action()
    {
        var calls = 0;
        CallbackDelay.Instance.CallAndDelay(0.5f, () => calls++);
        CallbackDelay.Instance.CallAndDelay(0.1f, null);

        // The steps add up to 0.45, 0.55 and 1.55 seconds around a delay of 0.5, so the call must
        // fall in the second step and must not repeat in the third.
        _host.StepSeconds(0.45);
        Assert.Equal(0, calls);
        _host.StepSeconds(0.1);
        Assert.Equal(1, calls);
        _host.StepSeconds(1);
        Assert.Equal(1, calls);
        Assert.Single(EngineObject.FindObjectsByType<CallbackDelay>());
        Assert.NotNull(GameObject.Find("/CB_Delay"));
    }

    [Fact]
    public void CallbackDelay_makes_a_new_object_after_the_old_one_is_gone()
    {
        var first = CallbackDelay.Instance;
        EngineObject.Destroy(first.GameObject);
        // A frame passes after Destroy, so Instance is read once the old object is gone.
        _host.Step();
        Assert.NotSame(first, CallbackDelay.Instance);
        Assert.True(CallbackDelay.Instance.IsAlive());
    }

    /// <summary>
    /// The empty name needs care: every string contains the empty one, so a test for an entry
    /// containing the model would wrongly accept it.
    /// </summary>
    [Theory]
    [InlineData("iPhone X", true)]
    [InlineData("samsung sm-g950f duos", true)]
    [InlineData("Google Pixel 3 XL", true)]
    [InlineData("Nokia 3310", false)]
    [InlineData("", false)]
    public void Plane_support_by_model_name(string model, bool expected) =>
        Assert.Equal(expected, ARUtils.IsPlaneSupported(model));

    [Fact]
    public void Supported_models_hold_every_distinct_entry()
    {
        // Repeated entries do not change this count, but adding or removing a distinct model does.
        Assert.Equal(372, ARUtils.SUPPORTED_MODELS.Distinct().Count());
        Assert.Equal("iPod Touch", ARUtils.SUPPORTED_MODELS[0]);
        Assert.Equal("A5000", ARUtils.SUPPORTED_MODELS[^1]);
        Assert.Contains("iPad Pro 11\"", ARUtils.SUPPORTED_MODELS);
    }

    [Fact]
    public void MultiKeyDictionary_adds_an_inner_dictionary_for_an_absent_key()
    {
        var d = new MultiKeyDictionary<string, int, string>();
        Assert.False(d.ContainsKey("a", 1));
        // Reading an absent outer key stores the new inner dictionary, so the write through inner
        // below is visible to ContainsKey.
        var inner = d["a"];
        Assert.Empty(inner);
        Assert.Same(inner, d["a"]);
        inner[1] = "x";
        Assert.True(d.ContainsKey("a", 1));
        Assert.False(d.ContainsKey("a", 2));
        Assert.False(d.ContainsKey("b", 1));
    }

    [Fact]
    public void Entities_become_a_dictionary_and_a_repeated_key_fails()
    {
        var map = ArrayToDictionary.ToDictionary<string, int>([new Entity("a", 1), new Entity("b", 2)]);
        Assert.Equal(["a", "b"], map.Keys);
        Assert.Equal(2, map["b"]);
        Assert.Throws<ArgumentException>(() => ArrayToDictionary.ToDictionary<string, int>([new Entity("a", 1), new Entity("a", 2)]));
    }

    [Fact]
    public void DataList_copies_a_new_list_and_appends()
    {
        var source = new List<string> { "a", "b" };
        var list = new StringList();
        list.SetList(source);
        list.AddValue("c");
        Assert.Equal(["a", "b", "c"], list.list);
        // The source keeps two entries because AddValue writes to the copy that SetList made.
        Assert.Equal(["a", "b"], source);
    }

    [Fact]
    public void Params_configuration_defaults()
    {
        var config = new ParamsConfigScriptableObject().paramsConfiguration;
        Assert.Equal(("Empty", 32), (config.ConfigName, config.Version));
        Assert.StartsWith("https://", config.BaseUrl);
        Assert.EndsWith("/api", config.BaseUrl);
    }
}
