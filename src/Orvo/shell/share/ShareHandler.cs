using System.Collections;

/// <summary>Hears how a request to share something on a social platform went.</summary>
public delegate void ShareHandler(int requestId, ShareState state, SharePlatform platform, Hashtable data);
