using VorrelModule;

public delegate void OnFacebookLogInSuccessDelegate(string name, string fbId);
public delegate void OnFacebookLogInFailedDelegate();
public delegate void OnZRKLogInSuccessDelegate(User user, string code);
public delegate void OnZRKLogInFailedDelegate(string error);
public delegate void OnZRKRegisterSuccessDelegate(User user, string code);
public delegate void OnZRKRegisterFailedDelegate(string error);
public delegate void OnZRKResetPasswordSuccessDelegate(string message);
public delegate void OnZRKResetPasswordFailedDelegate(string error);
public delegate void OnLogOutDelegate();
