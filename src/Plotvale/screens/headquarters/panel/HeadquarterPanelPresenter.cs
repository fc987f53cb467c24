using Plotvale.Scripts.Backend.Api.ApiAsync.User;

namespace Plotvale.Scripts.Headquarters.Panel;

/// <summary>A player's headquarters panel; the panel itself comes with later work.</summary>
public interface IHeadquarterPanelPresenter;

public sealed class HeadquarterPanelPresenter : IHeadquarterPanelPresenter
{
    private HeadquarterPanelPresenter(IUserService userService, string userId)
    {
        UserService = userService;
        UserId = userId;
    }

    public IUserService UserService { get; }

    public string UserId { get; }

    public override string ToString() => "headquarters of user " + UserId;

    public sealed class Builder(IUserService? userService, string userId)
    {
        /// <summary>Nothing without a user service.</summary>
        public Task<HeadquarterPanelPresenter?> BuildAsync() =>
            Task.FromResult(userService is null ? null : new HeadquarterPanelPresenter(userService, userId));
    }
}
