namespace VorrelModule;

public enum UserServicesCalls
{
    AuthCall = 0,
    CreateCall = 1,
    UpdateCall = 2,
    DeleteCall = 3,
    FindCall = 4,
    ResetPasswordCall = 5,
    CreateSubscriptionCall = 6,
    HasActiveSubscriptionCall = 7,
    CurrentSubscriptionCall = 8,
}
