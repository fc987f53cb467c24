namespace VorrelModule;

// The outcome events of the account-service calls, in the order of the calls.
public delegate void OnAuthSuccess(User user, string code);
public delegate void OnAuthFail(string error);
public delegate void OnCreateSuccess(User user, string code);
public delegate void OnCreateFail(string error);
public delegate void OnUpdateSuccess(User user);
public delegate void OnUpdateFail(string error);
public delegate void OnDeleteSuccess();
public delegate void OnDeleteFail(string error);
public delegate void OnFindSuccess(User user);
public delegate void OnFindFail(string error, string? id);
public delegate void OnResetPasswordFail(string error);
public delegate void OnResetPasswordSuccess(string message);
public delegate void OnCreateSubscriptionFail(string error);
public delegate void OnCreateSubscriptionSuccess();
public delegate void OnHasActiveSubscriptionFail(string error);
public delegate void OnHasActiveSubscriptionSuccess(bool hasActiveSubscription);
public delegate void OnCurrentSubscriptionFail(string error);
public delegate void OnCurrentSubscriptionSuccess(List<Subscription> currentSubscription);
public delegate void OnUnauthorizedDelegate();
