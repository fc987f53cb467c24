/*
 * Scene-wide access to object pools, each built when its property is first read. A property
 * returns its cached field or calls the matching Initialize method, which builds a pool, stores it
 * in that field and returns it. Card pools go through one shared helper, while the particle pool
 * is built separately because it also needs a callback for new copies. Templates, quantities and
 * the container are read while a pool is being built, so they must be set before its first use.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Core;
using Plotvale.Scripts.UI.Tweens;

namespace Plotvale.Scripts.UI.Pooling;

/// <summary>The scene's pools, one per kind of card and one for tween particles, each made on first use.</summary>
public sealed class PoolFactory : Singleton<PoolFactory>
{
    public Template<Pooleable>? rankingCellTemplate;
    /// <summary>
    /// Number of idle copies built along with the pool, not a limit. With 0 the pool starts empty
    /// and the first GetNextObject adds one copy.
    /// </summary>
    public int rankingCardsInitialQuantity;
    public Template<Pooleable>? _propertyCardTemplate;
    public int propertyCardsInitialQuantity;
    public Template<Pooleable>? propertyBusinessCardTemplate;
    public int propertyBusinessCardsInitialQuantity;
    public Template<Pooleable>? propertyClusterCardTemplate;
    public int propertyClusterCardsInitialQuantity;
    public Template<Pooleable>? propertyAuctionCardTemplate;
    public int propertyAuctionCardsInitialQuantity;
    public Template<Pooleable>? _branchCardTemplate;
    public int branchCardsInitialQuantity;
    public Template<Pooleable>? tradeCardTemplate;
    public int tradeCardsInitialQuantity;

    /// <summary>A bare image particle unless the scene gives its own.</summary>
    public Template<TweenParticle> _tweenParticleTemplate = new("Tween particle", TweenParticle.Build);
    /// <summary>
    /// Read each time a particle is created, so a change reaches only particles made afterwards.
    /// </summary>
    public Transform? particlesLayer;
    public int particlesInitialQuantity = 5;

    /// <summary>
    /// Parent of the pools' own containers. A pool takes it once, when built; assigning another
    /// later does not move existing pools.
    /// </summary>
    public Transform? poolContainer;

    private ObjectPooler<Pooleable>? rankingCardPooler;
    private ObjectPooler<Pooleable>? propertyCardPooler;
    private ObjectPooler<Pooleable>? propertyBusinessCardPooler;
    private ObjectPooler<Pooleable>? propertyClusterCardPooler;
    private ObjectPooler<Pooleable>? propertyAuctionCardPooler;
    private ObjectPooler<Pooleable>? propertyTradeOffersCardPooler;
    private ObjectPooler<Pooleable>? branchCardPooler;
    private ObjectPooler<TweenParticle>? tweenParticlesPooler;

    protected override void Awake()
    {
        base.Awake();
        // A container assigned beforehand is kept; otherwise one is created under this object.
        poolContainer ??= new GameObject("Objects Pool", Transform).Transform;
    }

    /// <summary>
    /// Reading this can instantiate copies. If the template is missing, the build throws and the
    /// field stays null, so the next read tries again.
    /// </summary>
    public ObjectPooler<Pooleable> RankingCardPooler => rankingCardPooler ?? InitializeRankingCardPooler();

    public ObjectPooler<Pooleable> PropertyCardPooler => propertyCardPooler ?? InitializePropertyCardPooler();

    public ObjectPooler<Pooleable> PropertyBusinessCardPooler => propertyBusinessCardPooler ?? InitializeBusinessCardPooler();

    public ObjectPooler<Pooleable> ClusterBusinessCardPooler => propertyClusterCardPooler ?? InitializeClusterCardPooler();

    public ObjectPooler<Pooleable> AuctionBusinessCardPooler => propertyAuctionCardPooler ?? InitializeAuctionCardPooler();

    public ObjectPooler<Pooleable> TradeOffersBusinessCardPooler => propertyTradeOffersCardPooler ?? InitializeTradeOfferCardPooler();

    public ObjectPooler<Pooleable> BranchCardPooler => branchCardPooler ?? InitializeBranchCardPooler();

    public ObjectPooler<TweenParticle> TweenParticlesPooler => tweenParticlesPooler ?? InitializeTweenParticlePooler();

    /// <summary>
    /// A direct call builds a new pool even if one exists, and the property returns the new one
    /// from then on. Copies of the earlier pool keep their old container as poolerParent.
    /// </summary>
    public ObjectPooler<Pooleable> InitializeRankingCardPooler() =>
        rankingCardPooler = Make(rankingCellTemplate, rankingCardsInitialQuantity, "Ranking card pool");

    public ObjectPooler<Pooleable> InitializePropertyCardPooler() =>
        propertyCardPooler = Make(_propertyCardTemplate, propertyCardsInitialQuantity, "Property card pool");

    public ObjectPooler<Pooleable> InitializeBusinessCardPooler() =>
        propertyBusinessCardPooler = Make(propertyBusinessCardTemplate, propertyBusinessCardsInitialQuantity, "Property business card pool");

    public ObjectPooler<Pooleable> InitializeClusterCardPooler() =>
        propertyClusterCardPooler = Make(propertyClusterCardTemplate, propertyClusterCardsInitialQuantity, "Property cluster card pool");

    public ObjectPooler<Pooleable> InitializeAuctionCardPooler() =>
        propertyAuctionCardPooler = Make(propertyAuctionCardTemplate, propertyAuctionCardsInitialQuantity, "Property auction card pool");

    /// <summary>
    /// The trade offers pool is fed by the tradeCard template and quantity.
    /// </summary>
    public ObjectPooler<Pooleable> InitializeTradeOfferCardPooler() =>
        propertyTradeOffersCardPooler = Make(tradeCardTemplate, tradeCardsInitialQuantity, "Property trade offers card pool");

    public ObjectPooler<Pooleable> InitializeBranchCardPooler() =>
        branchCardPooler = Make(_branchCardTemplate, branchCardsInitialQuantity, "Branch card pool");

    /// <summary>A fresh particle pool; every new particle is shown under <see cref="particlesLayer"/>.</summary>
    public ObjectPooler<TweenParticle> InitializeTweenParticlePooler()
    {
        var pool = new ObjectPooler<TweenParticle>();
        // The callback runs for the initial copies and for each one added later. The initial calls
        // happen before the field is assigned, so the callback must not read TweenParticlesPooler,
        // which would start another build.
        pool.InstantiateObjects(particlesInitialQuantity, _tweenParticleTemplate, "Tween particles pool", poolContainer,
            particle => particle.setLayer(particlesLayer));
        return tweenParticlesPooler = pool;
    }

    private ObjectPooler<Pooleable> Make(Template<Pooleable>? template, int quantity, string containerName)
    {
        // Checked before anything is created, so a failure leaves no empty container behind and
        // the message names the pool concerned.
        if (template is null)
            throw new InvalidOperationException($"{containerName}: no card template is set.");
        var pool = new ObjectPooler<Pooleable>();
        pool.InstantiateObjects(quantity, template, containerName, poolContainer);
        return pool;
    }
}
