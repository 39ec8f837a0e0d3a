namespace Voidwright.LocalServer;

/// <summary>A captain has logged in. Listeners add what the login reply is to carry: a battle, a quiz, rewards.</summary>
public sealed record LoggedIn(Captain Captain, Reply Reply);
