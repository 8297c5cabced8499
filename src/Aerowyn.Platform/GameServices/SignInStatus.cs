/*
 * Names the sign-in states announced to listeners; Failed carries an error text.
 */
namespace Aerowyn.Platform.GameServices;

public enum SignInStatus
{
    SignedOut,
    SignedIn,
    Failed,
}
