namespace Plotvale.Scripts.Backend.Api.HttpClients;

/// <summary>How the frame-stepped client hands back its record.</summary>
public delegate void HandleResponse<T>(Response<T> item);
