// The desktop host is built up in the following commits.
return 0;
